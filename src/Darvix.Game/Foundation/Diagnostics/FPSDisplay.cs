using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;

namespace Darvix.Foundation;

/// <summary>The frame-time overlay. It sits on the application scene's root object, switched off until the option enables it.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    private Label? reading;
    private float deltaTime;

    public FPSDisplay() => Enabled = false;

    protected override void OnResumed() =>
        reading = Resources.Require<Template>("UI/FrameTime").Instantiate(Object).Child<Label>("reading");

    protected override void OnSuspended() => reading?.Object.Parent?.Destroy();

    protected override void OnStep()
    {
        deltaTime = float.Lerp(deltaTime, Stage.Current.FrameTime, Smoothing);
        reading?.Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";
    }
}

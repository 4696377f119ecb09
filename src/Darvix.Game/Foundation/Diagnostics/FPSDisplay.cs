namespace Darvix;

/// <summary>The frame-time overlay. It sits on the application scene's root object, switched off until the option enables it.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    private float deltaTime;

    public FPSDisplay() => Enabled = false;

    public string Text => $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";

    protected override void OnStep() => deltaTime += (Clock.DeltaTime - deltaTime) * Smoothing;
}

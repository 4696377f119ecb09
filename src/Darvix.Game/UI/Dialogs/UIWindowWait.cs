using Darvix.Engine.Animation;

namespace Darvix.UI;

/// <summary>Covers the screen while the game waits for the backend or for a map.</summary>
public sealed class UIWindowWait : UIWindow
{
    protected override void OnShow() => Object.Part<TweenScale>("icon")?.Replay();
}

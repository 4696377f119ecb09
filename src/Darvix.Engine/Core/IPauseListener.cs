namespace Darvix.Engine.Core;

/// <summary>A component that is told when the app is minimised and restored.</summary>
public interface IPauseListener
{
    void OnPause(bool paused);
}

namespace Darvix.World;

/// <summary>A window that announces a wave. The game and the editor each register one.</summary>
public interface IWaveBanner
{
    /// <summary>Shows the text of a language key for a few seconds.</summary>
    void SelfShow(string message);
}

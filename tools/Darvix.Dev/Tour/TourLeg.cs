using Darvix.Dev.Driver;
using Darvix.UI;

namespace Darvix.Dev.Tour;

/// <summary>A stretch of the tour: it plays a fresh game by taps and visits windows. Every class derived from this is one.</summary>
public abstract class TourLeg
{
    /// <summary>A result popup is complete only when its OK has appeared.</summary>
    protected const double ResultSettleSeconds = 1.5;

    /// <summary>A reply this late keeps the windows that wait for it on the screen.</summary>
    protected const double SlowReplySeconds = 2;

    private const double SettleSeconds = 0.7;

    private TourAlbum album = null!;

    public string Name => GetType().Name.Replace("Leg", "");

    protected GameDriver Game { get; private set; } = null!;

    public void Run(TourAlbum album, string language)
    {
        using var game = Start(language);
        (this.album, Game) = (album, game);
        Walk();
    }

    protected virtual GameDriver Start(string language) => GameDriver.AtLobby(language: language);

    protected abstract void Walk();

    /// <summary>Waits until a window is shown and has settled, saves its picture under its class name, and inspects it.</summary>
    /// <param name="variant">Tells a further picture of the same window from the first.</param>
    protected void Visit<T>(string? variant = null, double settle = SettleSeconds)
        where T : UIWindow
    {
        var window = Game.WaitFor<T>();
        Game.Wait(settle);
        album.Add(Game, variant is null ? typeof(T).Name : $"{typeof(T).Name}-{variant}", window);
    }

    /// <summary>As <see cref="Visit"/>, for the sheet of a local service.</summary>
    protected void VisitSheet(string name)
    {
        var sheet = Game.Find(name);
        album.Add(Game.Wait(SettleSeconds), $"Sheet{name}", sheet);
    }
}

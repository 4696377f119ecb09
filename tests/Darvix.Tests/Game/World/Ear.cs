namespace Darvix.Tests.Game.World;

/// <summary>Counts how often some sound effects start, listened to once a step: a start is a rise in the sources that play them.</summary>
internal sealed class Ear(params string[] effects)
{
    private int sounding;

    public int Onsets { get; private set; }

    public void Listen()
    {
        var now = Sounds.Playing(effects);
        Onsets += now > sounding ? 1 : 0;
        sounding = now;
    }
}

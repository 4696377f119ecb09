namespace Vantrel;

/// <summary>A record of the player that is used as the backend sends it.</summary>
public abstract class PlainRecord
{
    /// <summary>Unlike the galaxy or the traumas, such a record has nothing to build once it has been read.</summary>
    public void Initialize()
    {
    }
}

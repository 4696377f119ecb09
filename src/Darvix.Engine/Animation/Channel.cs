namespace Darvix.Engine.Animation;

/// <summary>One animated property of one named object; the empty name is the animator's own object.</summary>
internal readonly record struct Channel(string Target, Channel.Kind Property)
{
    /// <summary>Named as the attributes of a track.</summary>
    public enum Kind
    {
        At,
        Turn,
        Scale,
        Alpha,
        Shown,
    }
}

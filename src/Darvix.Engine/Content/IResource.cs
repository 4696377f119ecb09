namespace Darvix.Engine.Content;

/// <summary>A kind of content that <see cref="Resources"/> loads by path. Instances are shared, so they hold no state of a run.</summary>
public interface IResource<TSelf>
    where TSelf : class, IResource<TSelf>
{
    /// <summary>The ending of its files, with the dot.</summary>
    static abstract string Extension { get; }

    /// <exception cref="ContentException">The file has a mistake.</exception>
    static abstract TSelf Read(string file);
}

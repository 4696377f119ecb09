namespace Darvix.Engine;

/// <summary>Static state that starts afresh with every <see cref="Stage"/>, so that one run cannot leak into the next.</summary>
public sealed class RunLocal<T>(Func<T> create)
{
    private Stage? owner;
    private T value = default!;

    public ref T Value
    {
        get
        {
            if (owner != Stage.Current)
            {
                value = create();
                owner = Stage.Current;
            }

            return ref value;
        }
    }
}

using System.Runtime.CompilerServices;
using Darvix.Platform;

namespace Darvix.Foundation;

/// <summary>A choice of the player's that outlives the run, kept in the preferences as the number of its enum value.</summary>
public sealed class StoredChoice<T>(string key, T fallback)
    where T : struct, Enum
{
    private T? chosen;

    /// <summary>The choice; the fallback until one is loaded or made.</summary>
    public T Value => chosen ?? fallback;

    /// <summary>Takes the stored choice, or the fallback when none is stored.</summary>
    public void Load() => chosen = Unsafe.BitCast<int, T>(Host.Preferences.GetInt(key, Unsafe.BitCast<T, int>(fallback)));

    /// <summary>Makes a choice, and writes the preferences at once when it differs from the last.</summary>
    public void Set(T value)
    {
        if (!EqualityComparer<T>.Default.Equals(Value, value))
        {
            chosen = value;
            Host.Preferences.SetInt(key, Unsafe.BitCast<T, int>(value));
            Host.Preferences.Save();
        }
    }
}

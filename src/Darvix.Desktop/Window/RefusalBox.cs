using System.Text;
using SDL;
using static SDL.SDL3;

namespace Darvix.Desktop.Window;

/// <summary>Shows why the game cannot start in a box of the system's own, since a game started from an icon has no terminal.</summary>
public static unsafe class RefusalBox
{
    private const string Title = "Darvix";

    // SDL's box on X keeps each line whole, wider than a small screen if need be.
    public const int LongestLine = 64;

    /// <summary>Set to 1 by programs that start the game and read its refusals themselves, so that no box waits for a click.</summary>
    public const string QuietVariable = "DARVIX_QUIET_REFUSALS";

    /// <summary>Waits until the player closes the box. Where there is no display, or SDL cannot show one, it does nothing.</summary>
    public static void Show(string message)
    {
        if (HasDisplay && Environment.GetEnvironmentVariable(QuietVariable) != "1")
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrapped(message), null);
        }
    }

    /// <summary>The message in lines of at most <see cref="LongestLine"/> characters, broken between words, and within a longer word.</summary>
    public static string Wrapped(string message)
    {
        var lines = new StringBuilder();
        var width = 0;
        foreach (var word in message.Split(' ').SelectMany(Pieces))
        {
            if (width > 0 && width + 1 + word.Length > LongestLine)
            {
                lines.Append('\n');
                width = 0;
            }
            else if (width > 0)
            {
                lines.Append(' ');
                width++;
            }

            lines.Append(word);
            width += word.Length;
        }

        return lines.ToString();
    }

    // A word too long for a line, such as a deep path, is broken after a separator where it has one.
    private static IEnumerable<string> Pieces(string word)
    {
        while (word.Length > LongestLine)
        {
            var cut = word.LastIndexOf('/', LongestLine - 1) + 1 is > 0 and var after ? after : LongestLine;
            yield return word[..cut];
            word = word[cut..];
        }

        yield return word;
    }

    // Only Linux can lack a display that a desktop's program sees; asked there without one, SDL would block on nothing or fail.
    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}

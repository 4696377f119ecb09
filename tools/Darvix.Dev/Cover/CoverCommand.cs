using Darvix.Dev.Commands;
using SDL;
using static SDL.SDL3;

namespace Darvix.Dev.Cover;

/// <summary>
/// Another program's window on the display, which takes the focus from the game: over all of it, or in a corner beside it.
/// </summary>
public sealed unsafe class CoverCommand : ICommand
{
    public const string Title = "Darvix cover";
    private const int CornerSize = 64;

    /// <summary>Larger than any display that it covers.</summary>
    private const int WholeSize = 4096;

    private const uint Pause = 50;

    public string Usage => "cover [--corner]";

    public string Purpose =>
        "Opens a plain window over the whole display, or with --corner a small one in its corner, and keeps it until it is ended.";

    public Verdict Run(Arguments arguments)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return new(false, $"cover: no display ({SDL_GetError()})");
        }

        var size = arguments.Has("corner") ? CornerSize : WholeSize;
        var window = SDL_CreateWindow(Title, size, size, SDL_WindowFlags.SDL_WINDOW_BORDERLESS);
        _ = SDL_SetWindowPosition(window, 0, 0);
        var renderer = SDL_CreateRenderer(window, (string?)null);
        Console.WriteLine("covering");
        for (SDL_PumpEvents(); !SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT); SDL_PumpEvents())
        {
            _ = SDL_SetRenderDrawColor(renderer, 200, 200, 200, 255);
            _ = SDL_RenderClear(renderer);
            _ = SDL_RenderPresent(renderer);
            SDL_Delay(Pause);
        }

        return new(true, "cover: closed");
    }
}

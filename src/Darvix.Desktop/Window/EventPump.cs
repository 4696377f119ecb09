/*
 * Drains SDL's event queue into the stage's input and tracks how visible the window is. Pump first
 * tells the window of a changed text focus, then sleeps if minimised, then passes the queued
 * events to Handle, which turns pointer positions into screen coordinates and key codes into the
 * engine's keys. Handle also sets the flags that Presence is worked out from, while lostPicture
 * stays set until TakeLostPicture reads and clears it.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using SDL;
using static SDL.SDL3;

namespace Darvix.Desktop.Window;

/// <summary>Hands the window's events to the stage.</summary>
public sealed unsafe class EventPump(GameWindow window, Stage stage)
{
    /// <summary>
    /// The field the window was last told of, so that Pump calls it only when the focus changes.
    /// </summary>
    private TextInput? focus;
    private bool lostPicture;

    // Taken to be in front until the system says otherwise: a display without a window manager may never say so.
    private bool hasFocus = true;
    /// <summary>
    /// Set and cleared by SDL's window events, whereas covered is polled from X11Visibility; either
    /// one alone makes the window unseen.
    /// </summary>
    private bool unseen;
    private bool covered;

    public bool IsMinimised { get; private set; }

    /// <summary>
    /// The first match wins: a minimised window counts as minimised even if it is also covered or
    /// still has the focus.
    /// </summary>
    public Presence Presence =>
        IsMinimised ? Presence.Minimised : unseen || covered ? Presence.Unseen : hasFocus ? Presence.InFront : Presence.Behind;

    /// <summary>Takes all that has happened. While the window is minimised, sleeps until something does.</summary>
    public void Pump()
    {
        if (focus != WidgetRouter.Current.Focus)
        {
            focus = WidgetRouter.Current.Focus;
            window.SetTextField(focus is null ? null : WidgetTree.ScreenPointOf(focus.Object));
        }

        if (IsMinimised)
        {
            // Given null, SDL waits without taking the event off the queue, so the loop below
            // still receives it.
            SDL_WaitEvent(null);
        }

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }

        // What the window showed is gone once it is uncovered.
        lostPicture |= covered && !X11Visibility.IsCovered;
        covered = X11Visibility.IsCovered;
    }

    /// <summary>Whether the window has been uncovered or restored since last asked, so that what it showed may be gone.</summary>
    public bool TakeLostPicture() => lostPicture && !(lostPicture = false);

    private static bool IsShortcut(in SDL_KeyboardEvent key) => (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    /// <summary>
    /// Escape and Back count only on the first press, since a held key's repeats fall through to
    /// null. A, C, X and V need Ctrl or GUI: Ctrl+A gives SelectAll, a plain A gives null and
    /// reaches the stage as text input instead.
    /// </summary>
    private static Key? KeyOf(in SDL_KeyboardEvent key) => (key.key, IsShortcut(key)) switch
    {
        (SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK, _) when !key.repeat => Key.Back,
        (SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER, _) => Key.Enter,
        (SDL_Keycode.SDLK_BACKSPACE, _) => Key.Backspace,
        (SDL_Keycode.SDLK_DELETE, _) => Key.Delete,
        (SDL_Keycode.SDLK_LEFT, _) => Key.Left,
        (SDL_Keycode.SDLK_RIGHT, _) => Key.Right,
        (SDL_Keycode.SDLK_HOME, _) => Key.Home,
        (SDL_Keycode.SDLK_END, _) => Key.End,
        (SDL_Keycode.SDLK_A, true) => Key.SelectAll,
        (SDL_Keycode.SDLK_C, true) => Key.Copy,
        (SDL_Keycode.SDLK_X, true) => Key.Cut,
        (SDL_Keycode.SDLK_V, true) => Key.Paste,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                input.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes fold into one amount: y = 1 gives 1, and x = 1 gives -1, so
                // scrolling right acts like scrolling down.
                input.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.PressKey(key, selecting: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                (lostPicture, unseen) = (true, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                (lostPicture, unseen) = (true, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                unseen = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                hasFocus = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                stage.Quit();
                break;
        }
    }

    /// <summary>
    /// Acts only on a real change, so maximising a window that was not minimised neither cancels a
    /// press under way nor sets the pause again.
    /// </summary>
    private void SetMinimised(bool minimised)
    {
        if (IsMinimised != minimised)
        {
            IsMinimised = minimised;
            stage.Input.Cancel();
            stage.SetPaused(minimised);
        }
    }
}

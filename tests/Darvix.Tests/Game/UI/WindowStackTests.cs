/*
 * Checks the order, depths, blur and back key of stacked windows. The constructor registers a full
 * screen and two popups and shows the screen, so each test starts with one window up. Picture
 * turns the visible windows into a string such as "4 blur 103", read from back to front, where
 * what stands before "blur" is blurred. Hooked windows let a test record showing and hiding, or
 * act in the middle of them.
 */
using Darvix.Engine.Cameras;
using Darvix.Engine.Widgets;
using Darvix.UI;
using static Darvix.UI.UIWindow;
using static Darvix.UI.UIWindowManager;

namespace Darvix.Tests.Game.UI;

public sealed class WindowStackTests : WindowScene
{
    private readonly Hooked screen;
    private readonly Hooked store;
    private readonly Hooked reward;

    public WindowStackTests()
    {
        // Not escapable, so the back key cannot close it and it remains when the popups are gone.
        screen = Add(new Hooked(), WINDOW_GAME_PERSONA, DEPTH_LEVEL.FORCE_IN, escapable: false);
        store = Add(new Hooked(), WINDOW_GAME_STORE, DEPTH_LEVEL.WINDOW);
        reward = Add(new Hooked(), WINDOW_GAME_GET_REWARD, DEPTH_LEVEL.WINDOW);
        Windows.Show(screen.HWND);
    }

    [Fact]
    public void OnlyTheTopPopupIsSharpAndDepthsCloseUp()
    {
        Assert.Equal("4", Picture());

        Windows.Show(store.HWND);
        Assert.Equal("4 blur 103", Picture());

        Windows.ShowWindowMessageOK("");
        Windows.Show(reward.HWND);
        // The dialog is of the SYSTEM level and keeps the top at 123, although the reward popup is
        // shown after it and takes 106.
        Assert.Equal("4 103 106 blur 123", Picture());

        Windows.Hide(Ok.HWND);
        // The store is already up; showing it again adds no third popup to the picture.
        Windows.Show(store.HWND);
        Assert.Equal("4 103 blur 106", Picture());

        Windows.Hide(store.HWND);
        Assert.Equal("4 blur 103", Picture());

        Windows.HideAll();
        Assert.Equal("", Picture());
    }

    [Fact]
    public void TheBackKeyClosesWindowsInTheReverseOrderOfTheirShowing()
    {
        List<string> closed = [];
        store.Hidden = () => closed.Add("store");
        reward.Hidden = () => closed.Add("reward");
        Windows.Show(store.HWND);
        Windows.ShowWindowMessageOK("", () => closed.Add("ok"));
        Windows.Show(reward.HWND);
        Windows.Show(store.HWND);

        // Three presses close the three popups; the fourth finds no escapable window and must
        // leave the screen alone.
        for (var presses = 0; presses < 4; presses++)
        {
            PressBack();
            Settle();
        }

        // The reward closes before the dialog drawn above it, so the order of showing decides and
        // not depth; the store's second show does not move it from its first place.
        Assert.Equal(["reward", "ok", "store"], closed);
        Assert.Same(screen, Windows.GetLastStackWindow());
    }

    [Fact]
    public void WhatAWindowShowsOrHidesWhileOpeningKeepsTheOrder()
    {
        // The reward is shown from inside the store's own OnShow and must still land above it.
        store.Showing = () => Windows.Show(reward.HWND);
        Windows.Show(store.HWND);
        Assert.Equal("4 103 blur 106", Picture());
        Assert.Same(reward, Windows.GetLastEscapeWindow());

        Windows.HideAll();
        // The window hides itself while its show is still under way; HideAll has removed the
        // screen too, so the stack must end empty.
        store.Showing = store.SelfHide;
        Windows.Show(store.HWND);
        Settle();
        Assert.Null(Windows.GetLastStackWindow());
        Assert.False(store.Object.Active);
    }

    [Fact]
    public void AShowDuringTheFadeOutFinishesTheHideFirstAndStays()
    {
        List<string> hooks = [];
        Windows.Show(store.HWND);
        (store.Showing, store.Hidden) = (() => hooks.Add("show"), () => hooks.Add("hide"));

        Windows.Hide(store.HWND);
        // Short enough to fall within the fade, so the next show meets a hide that is not
        // finished.
        Game.Wait(0.1);
        Windows.Show(store.HWND);
        Game.Wait(1);

        Assert.Equal(["hide", "show"], hooks);
        // The second's wait before this would let a leftover fade run out, which would show here
        // as a lowered alpha or a stopped panel.
        Assert.True(store.Object.Require<Panel>() is { IsRunning: true, Alpha: 1, TakesInput: true });
    }

    /// <summary>The depths of the shown windows in the order in which the cameras draw them, and where the blur falls.</summary>
    private string Picture()
    {
        // A camera draws the windows whose layer it holds, by rising depth, and its blur follows
        // them, so it covers that camera's windows and those of the cameras before it.
        IEnumerable<string> Drawn(CAMERA_TYPE type)
        {
            var camera = Windows.GetCamera(type)!;
            return Windows.Windows
                .Where(window => window.Visible && camera.Require<Camera>().Layers.Contains(window.Object.Layer))
                .Select(window => window.Object.Require<Panel>().Depth)
                .Order()
                .Select(depth => $"{depth}")
                .Concat(camera.Get<Blur>() is { Enabled: true } ? ["blur"] : []);
        }

        return string.Join(' ', Enum.GetValues<CAMERA_TYPE>().SelectMany(Drawn));
    }

    private sealed class Hooked : UIWindow
    {
        public Action? Showing { get; set; }

        public Action? Hidden { get; set; }

        protected override void OnShow() => Showing?.Invoke();

        protected override void OnHide() => Hidden?.Invoke();
    }
}

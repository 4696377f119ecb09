/*
 * Checks the shared OK and yes-or-no dialogs on a bare window scene: which touches and back
 * presses count, which callback runs, and what text an error code gets. A test usually shows a
 * dialog, lets it settle, touches a button and then reads how often the callback ran.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.UI;

namespace Darvix.Tests.Game.UI;

public sealed class DialogTests : WindowScene
{
    /// <summary>
    /// Counts the runs of a dialog's callback. xUnit makes a new instance for each test case, so it
    /// starts at 0 every time.
    /// </summary>
    private int runs;

    [Theory]
    [InlineData("ok", "ok", 1)]
    [InlineData("no", "yes", 0)]
    [InlineData("yes", "yes", 1)]
    public void AClosingDialogTakesNoSecondClick(string first, string second, int expectedRuns)
    {
        var dialog = first == "ok" ? Ok : Question;
        Windows.ShowWindowMessageYesOrNo(null, "", () => runs++);
        if (dialog == Ok)
        {
            Windows.ShowWindowMessageOK("", () => runs++);
        }

        Settle();
        Touch(dialog.Object.Child(first));
        Touch(dialog.Object.Child(second));

        // Hidden but with its object still active, the dialog is caught while closing, which is
        // when a second touch could still reach a button. After "no", a late "yes" must therefore
        // leave the count at 0.
        Assert.True(dialog is { Visible: false, Object.Active: true });
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void ADialogCoversTheButtonsBeneathIt()
    {
        Windows.ShowWindowMessageYesOrNo(null, "", () => runs++);
        // Shown after the question and at SYSTEM depth, this window lies over the "yes" button and
        // must take the touch.
        Windows.Show(Add(new UIWindow(), WINDOW_GAME_STORE, UIWindow.DEPTH_LEVEL.SYSTEM).HWND);
        Settle();

        Touch(Question.Object.Child("yes"));

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: a sideways travel of 107 pixels is still a
    /// click, 108 is not.
    /// </summary>
    [Theory]
    [InlineData(107, 1)]
    [InlineData(108, 0)]
    public void APressThatTravelsFarIsNoClick(int pixels, int expectedRuns)
    {
        Windows.ShowWindowMessageOK("", () => runs++);
        Game.Wait(1);

        Touch(Ok.Object.Child("ok"), new Vector2(pixels, 0));

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void OkMayOpenTheNextMessage()
    {
        // The callback shows the very dialog that is being closed, so closing must not hide the
        // second message or drop its callback.
        Windows.ShowWindowMessageOK("first", () => Windows.ShowWindowMessageOK("second", () => runs++));

        PressBack();
        Game.Wait(1);
        Assert.Equal("second", Ok.Object.Child<Label>("message").Text);

        Touch(Ok.Object.Child("ok"));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void TheBackKeyStillClosesAnOkDialogWhoseButtonWasUnbound()
    {
        Windows.ShowWindowMessageOK("", () => runs++);
        // Passing null takes the button's callback away; the back key must then close the dialog
        // without running it.
        Ok.Object.OnClick("ok", null);

        PressBack();

        Assert.False(Ok.Visible);
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// Code 1010 shows its text alone and opens the store page, 2101 adds the bare number, and 5
    /// adds it after "Error code : ". The callback runs once in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1010, "error_version", "", true)]
    [InlineData(2101, "error_cookie_expired", "\n2101", false)]
    [InlineData(5, "error_server_lost", "\nError code : 5", false)]
    public void AnErrorCodeIsExplained(int code, string key, string ending, bool opensStore)
    {
        Windows.ShowWindowErrorCodeMessage(code, () => runs++);
        PressBack();

        Assert.Equal(LanguageManager.Text(key) + ending, Ok.Object.Child<Label>("message").Text);
        Assert.Equal(opensStore ? [Host.Links.StorePage] : [], Game.Device.OpenedLinks);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AButtonsCallbacksAreReplacedOrRunInTheOrderOfTheirAdding()
    {
        List<string> calls = [];
        UIHelper.SetChildButtonDelegate(Ok.Object, "ok", _ => calls.Add("replaced"));
        // Setting returns the callback it displaced. The touch therefore logs "ok" and then
        // "added", and "replaced" comes last, only because the returned callback is invoked by
        // hand.
        var replaced = UIHelper.SetChildButtonDelegate(Ok.Object, "ok", button => calls.Add(button.Name));
        UIHelper.AddChildButtonDelegate(Ok.Object, "ok", _ => calls.Add("added"));
        Windows.Show(Ok.HWND);
        Settle();

        Touch(Ok.Object.Child("ok"));
        replaced?.Invoke(Ok.Object);

        Assert.Equal(["ok", "added", "replaced"], calls);
    }

    [Fact]
    public void AMissingWidgetIsAFaultAndIsPassedOver()
    {
        // Neither call throws: the first path does not exist, and the second names a widget
        // without a button. Each leaves one fault, and Assert.Collection demands exactly these two
        // in this order.
        Ok.Object.SetText("ok/nowhere", "");
        Ok.Object.OnClick("message", null);

        Assert.Collection(
            Stage.Current.Faults.All,
            fault => Assert.StartsWith("Not Found GameObject ok/nowhere", fault),
            fault => Assert.StartsWith("Not Found Component ButtonDelegator from message", fault));
    }
}

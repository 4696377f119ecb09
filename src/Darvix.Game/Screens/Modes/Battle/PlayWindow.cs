using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Screens.Modes;

/// <summary>The window over a running battle. It starts the waves, notices the end once, and offers to quit.</summary>
public abstract class PlayWindow : UIWindow
{
    private int MaxMine;
    private bool isResult;

    protected static WorldManager World => WorldManager.Current;

    protected virtual string QuitQuestion => LanguageManager.Text("message_quit");

    protected ScoreBoard Score => field ??= new(Object.Child("score"));

    protected abstract WINDOW_HANDLE ResultWindow { get; }

    protected abstract WINDOW_HANDLE BannerWindow { get; }

    public void UpdateScore_TraumaStalkerUI() => Score.CountUp();

    /// <summary>Runs a callback whenever a statistic changes, after those that it has already.</summary>
    protected static void Watch(STATS_INGAME statistic, OnChangeStatsInGame callback)
    {
        var callbacks = World.director.getStats.onChangeStatsInGame;
        callbacks[statistic] = callbacks.GetValueOrDefault(statistic) + callback;
    }

    /// <summary>The last of the player's units has died.</summary>
    protected abstract void OnDefeat();

    /// <summary>The last wave has been played.</summary>
    protected abstract void OnVictory();

    /// <summary>The player has quit, and the world has finished closing.</summary>
    protected abstract void AfterQuit();

    protected override void OnCreate() => Object.OnClick("taskbar/exit", AskToQuit);

    protected override void OnShow()
    {
        isResult = false;
        MaxMine = World.entities.getListShots.Count(spawner => spawner.description.IsPlayerSpawner);
        World.director.getStats.onChangeStatsInGame[STATS_INGAME.DIE_MINE] = CheckDefeat;
        World.director.onTriggered = () => End(OnVictory);
        Score.Hide();
    }

    // Last of all, because a map without waves ends at once.
    protected override void OnShowed() => World.director.SetStart();

    protected override void OnStep() => UpdateScore_TraumaStalkerUI();

    protected override void OnHide() => DropAftermath();

    protected void AskToQuit() => windowManager.ShowWindowMessageYesOrNo(null, QuitQuestion, Quit);

    protected void ShowResultDelay(float delay) => Run(ShowResult(delay));

    protected void Celebrate(Entity unit, float delay) => Run(PlayVictory(unit, delay));

    private static IEnumerator<Wait> PlayVictory(Entity unit, float delay)
    {
        yield return Wait.Seconds(delay);
        unit.OrNull()?.Victory();
    }

    private IEnumerator<Wait> ShowResult(float delay)
    {
        yield return Wait.EndOfStep;
        yield return Wait.Seconds(delay);
        WithdrawQuestion();
        windowManager.Show(ResultWindow);
    }

    private void CheckDefeat(Entity fallen)
    {
        if (World.director.getStats.GetStatsInGame(STATS_INGAME.DIE_MINE) >= MaxMine)
        {
            End(OnDefeat);
        }
    }

    private void End(Action ending)
    {
        if (!isResult)
        {
            isResult = true;
            WithdrawQuestion();
            ending();
        }
    }

    /// <summary>The battle goes on under the quit question, but its end answers "no", so that the player sees the result.</summary>
    private void WithdrawQuestion() => windowManager.Find<UIWindowMessageYesOrNo>(WINDOW_MESSAGE_YESORNO)?.Withdraw(Quit);

    private void Quit()
    {
        // The result may have been confirmed while the question stood.
        if (Visible)
        {
            BattleExit.Close(AfterQuit);
            DropAftermath();
            SelfHide();
        }
    }

    private void DropAftermath()
    {
        StopRoutines();
        windowManager.Hide(ResultWindow);
        windowManager.Hide(BannerWindow);
    }
}

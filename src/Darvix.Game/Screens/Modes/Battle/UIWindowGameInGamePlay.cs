/*
 * Runs the battle window on top of PlayWindow. OnShow chooses by type between the unit list and
 * the score, and registers the watchers that keep them current, so type has to be set before the
 * window is shown. OnStep refreshes the health bars and, once a trauma has fallen, keeps killing
 * its supporters. OnDefeat and OnVictory schedule the result and stagger the fighters'
 * celebrations ahead of it.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;
using static Darvix.World.Director.Stats;

namespace Darvix.Screens.Modes;

/// <summary>The game's battle window: the buffs, and either the list of units or, against a trauma, the score.</summary>
public sealed class UIWindowGameInGamePlay : PlayWindow, IBackKeyScreen
{
    private const float DefeatResultDelay = 5;
    private const float VictoryResultDelay = 3;
    private const float GloatingDelay = 2;
    private const float CelebrationGap = 0.2f;

    private readonly TimeCounter timeCounterUpdateMonsterGrid = new(0.1f);
    private readonly TimeCounter counterTraumaDie = new(1);
    /// <summary>
    /// Stays set from a trauma's death until the next OnShow.
    /// </summary>
    private bool checkTraumaDie;

    /// <summary>The battle modes.</summary>
    public enum Type
    {
        CONSTELLATION,
        GALAXY,
        TRAUMA_A,
    }

    public Type type { get; set; }

    protected override WINDOW_HANDLE ResultWindow => type switch
    {
        Type.CONSTELLATION => WINDOW_GAME_CONSTELLATION_INGAME_RESULT,
        Type.GALAXY => WINDOW_GAME_GALAXY_INGAME_RESULT,
        _ => WINDOW_GAME_TRAUMA_INGAME_RESULT,
    };

    protected override WINDOW_HANDLE BannerWindow => WINDOW_GAME_INGAME_WAVE;

    /// <summary>
    /// Built at first use and then kept, so that the watchers remove faces from the same list that
    /// OnShow filled.
    /// </summary>
    private UnitList Units => field ??= new(Object.Child("monster"));

    public void ShowWindowEscapeToInPersona() => AskToQuit();

    public bool OnBackKey()
    {
        ShowWindowEscapeToInPersona();
        return false;
    }

    protected override void OnShow()
    {
        base.OnShow();
        BuffStrip.Refresh(Object.Part("goBuffSet"), opensInformation: false);
        // Without this reset, a trauma's death in an earlier battle would make OnStep kill
        // supporters from the start.
        checkTraumaDie = false;
        Object.SetActive("monster/grid", type != Type.TRAUMA_A);
        if (type == Type.TRAUMA_A)
        {
            Units.Clear();
            Score.Start(kill: 30, special: 15, attack: 10);
            // The |= matters: a later enemy that is no trauma yields false and must not clear the
            // flag.
            Watch(STATS_INGAME.DIE_ENEMY, fallen => checkTraumaDie |= fallen.description.IsDescriptionType(Description.Type.Trauma));
            counterTraumaDie.Init();
        }
        else
        {
            Units.InitializeMonsterGrid();
            Watch(STATS_INGAME.DIE_ENEMY, Units.Remove);
            Watch(STATS_INGAME.DIE_MINE, Units.Remove);
        }
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (timeCounterUpdateMonsterGrid.IsElapsed())
        {
            Units.RefreshHealth();
        }

        // Again and again, because supporters may still be on their way in.
        if (checkTraumaDie && counterTraumaDie.IsElapsed())
        {
            Entities.AllDieSupporterByTrauma_A();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();

        // Whichever mode's result is up, not only that of the present mode.
        foreach (var result in (ReadOnlySpan<WINDOW_HANDLE>)[WINDOW_GAME_CONSTELLATION_INGAME_RESULT, WINDOW_GAME_GALAXY_INGAME_RESULT, WINDOW_GAME_TRAUMA_INGAME_RESULT])
        {
            windowManager.Hide(result);
        }
    }

    protected override void OnDefeat()
    {
        ShowResultDelay(DefeatResultDelay);
        foreach (var (i, unit) in Fighters())
        {
            // On defeat the fighters' AI is put to sleep before they celebrate; on victory it is
            // left as it is.
            unit.comAI?.SetSleep(0);
            // Index 0 starts at 2 and index 5 at 3. Index 15 would start at 5, just when the
            // result is due.
            Celebrate(unit, GloatingDelay + (CelebrationGap * i));
        }
    }

    protected override void OnVictory()
    {
        ShowResultDelay(VictoryResultDelay);
        foreach (var (i, unit) in Fighters())
        {
            // The + 1 puts a gap before the first fighter too: index 0 starts at 0.2 and index 4
            // at 1.
            Celebrate(unit, CelebrationGap * (i + 1));
        }
    }

    protected override void AfterQuit() => BattleExit.ReturnToHub();

    /// <summary>
    /// The index is given after the shuffle, so the delays fall on the fighters in random order.
    /// Units without an AI are dropped first and leave no gap in the numbering.
    /// </summary>
    private static IEnumerable<(int, Entity)> Fighters() =>
        Dice.Shuffled(World.entities.getListUnits.Where(unit => unit.comAI is not null)).Index();
}

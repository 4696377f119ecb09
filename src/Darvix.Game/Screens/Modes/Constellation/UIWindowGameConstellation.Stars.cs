/*
 * Draws the stars and decides what their taps do. RefreshConstellation shows the figure, makes the
 * buttons and matches record, buttons and model by index. DrawStar then picks the drawing method
 * for the star's kind, which also returns the tap's action. Those actions lead to a battle, a
 * message, a popup or a request through Claim or Reload.
 */
using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Screens.Lobby;
using Darvix.UI;
using Progress = Vantrel.UserManager.Constellation;
using Row = Vantrel.Constellation.Description;
using Star = Vantrel.UserManager.Constellation.Star;

namespace Darvix.Screens.Modes;

// How each star looks and what a tap on it does. The record's n-th star is the model's n-th.
public sealed partial class UIWindowGameConstellation
{
    /// <summary>Keeps the two bubbles from breathing in step.</summary>
    private const float RewardBubbleDelay = 0.5f;

    /// <summary>A star is unlocked once all stars that link to it are cleared.</summary>
    public static bool IsEnableIndexStar(int index, IReadOnlyList<Star> stars, IReadOnlyList<SceneObject> model) =>
        index >= 0 && StarsBefore(index, stars, model).All(star => star.isClear);

    public void RefreshConstellation()
    {
        // An unknown id ends here, before any figure or button is made.
        if (!Table.constellation.TryGetValue(Record.id, out var row))
        {
            return;
        }

        // Has to come first, because ModelStars is read from this figure in the next lines.
        extraWorldManager.constellation.Show(row);
        MakeDictionaryUIObject(ModelStars, dicStarUIObject);
        var model = ModelStars.Values.ToList();
        // Zip stops at the shorter side: buttons beyond the record's stars stay hidden, and stars
        // beyond the model are not drawn.
        foreach (var (index, (star, face)) in Record.stars.Zip(dicStarUIObject.Values).Index())
        {
            face.Active = true;
            // One cleared star before this one is enough for the effect, while opening takes all
            // of them. With one of two cleared, the effect shows on a star that is still locked. A
            // first star, with none before it, is open but has no effect.
            face.SetActive("lineeffect", !star.isClear && StarsBefore(index, Record.stars, model).Any(before => before.isClear));
            DrawStar(star, face, isOpen: !star.isClear && IsEnableIndexStar(index, Record.stars, model));
        }

        Object.Localize("figureName", row.name);
        Object.SetActive("figureName", true);
        Object.SetActive("complete", Record.completeCount > 0);
        Object.SetText("complete/Label", $"{LanguageManager.Text("complete count")} : {Record.completeCount}");
        UpdateUI();
    }

    /// <summary>
    /// The model's links point only forward, so the stars before this one are found by searching
    /// the others' children for its name. Take keeps other inside the model when the record is
    /// longer; index itself must lie inside it too.
    /// </summary>
    private static IEnumerable<Star> StarsBefore(int index, IReadOnlyList<Star> stars, IReadOnlyList<SceneObject> model) =>
        stars.Take(model.Count).Where((_, other) => model[other].Children.Any(link => link.Name == model[index].Name));

    private static void DrawWords(SceneObject face, string key, bool shown)
    {
        var place = StarLabelPlace.Of(face.Name);
        face.Localize("label/Label", key);
        face.Part<Label>("label/Label")?.Pivot = place.Pivot;
        face.Part("label/Label")?.Transform.LocalPosition = place.Position;
        face.SetActive("label", shown);
    }

    private void DrawStar(Star star, SceneObject face, bool isOpen)
    {
        // The kinds are tested in this order, and a star that is neither reward nor refresh counts
        // as a stage.
        var tap = star.isReward ? DrawReward(star, face, isOpen)
            : star.isRefresh ? DrawRefresh(star, face, isOpen)
            : DrawStage(star, face, isOpen);
        face.OnClick("button", tap);
        // A locked star gets neither look.
        if (star.isClear)
        {
            StarFace.ShowCleared(face);
        }
        else if (isOpen)
        {
            StarFace.ShowOpen(face);
        }
    }

    // Each of these three answers what a tap on its star does.
    private Action? DrawStage(Star star, SceneObject face, bool isOpen)
    {
        var stage = Table.stage.GetValueOrDefault(star.id);
        StarFace.ShowDifficulty(face, stage?.MapDescription);
        face.SetActive("ready", isOpen);
        if (StageMessage.KeyOf(stage?.MapDescription) is { } key)
        {
            // Before the star is cleared, its words show only while
            // EnableGuideConstellationMessage is on.
            DrawWords(face, key, shown: star.isClear || Instance.EnableGuideConstellationMessage);
            if (star.isClear)
            {
                return () => Recall(star, key);
            }
        }

        // A cleared star is never open, so one without a message has no action here, and neither
        // has a star whose stage is missing from the table.
        return isOpen && stage is not null ? () => Play(stage) : null;
    }

    private Action? DrawReward(Star star, SceneObject face, bool isOpen)
    {
        StarFace.ShowInBubble(face, "reward");
        face.Part<TweenScale>("button/bubble")?.Delay = RewardBubbleDelay;
        // A cleared reward cannot be claimed again, and one that the table lacks has nothing to
        // offer.
        if (star.isClear || !Table.reward.TryGetValue(star.id, out var reward))
        {
            return null;
        }

        face.SetRewardIcon("button/reward", reward.rewardName);
        // An open star is claimed from the backend at no price; a locked one leads to the popup
        // that sells it.
        return isOpen ? () => Claim(star.id) : () => OfferReward(reward);
    }

    private Action? DrawRefresh(Star star, SceneObject face, bool isOpen)
    {
        StarFace.ShowInBubble(face, "refresh");
        return star.isClear ? null : isOpen ? RefreshForFree : () => windowManager.Show(WINDOW_GAME_CONSTELLATION_REFRESH);
    }

    private void Play(Row stage)
    {
        windowManager.Find<UIWindowGameConstellationInGameReady>()?.openStar = stage;
        BattleEntrance.Enter(HWND, stage.MapDescription, GameSceneManager.Scene.ConstellationReady);
    }

    /// <summary>
    /// Any clear state other than BLUE is shown as RED.
    /// </summary>
    private void Recall(Star star, string messageKey) => windowManager.Find<UIWindowGameShowMessage>()
        ?.ShowSelf(star.clearState == Star.STATE.BLUE ? MessagePopup.Type.BLUE : MessagePopup.Type.RED, messageKey);

    private void OfferReward(Row reward)
    {
        // Set before Show, because the popup's OnShow reads it for the icon and the title.
        windowManager.Find<UIWindowGameConstellationReward>()?.rewardStar = reward;
        windowManager.Show(WINDOW_GAME_CONSTELLATION_REWARD);
    }

    private void RefreshForFree()
    {
        // Matches when the last star but one is cleared: of 9 stars, the one at index 7. The last
        // star may be in any state. Otherwise, and with fewer than two stars, the player is asked
        // first.
        if (Record.stars is [.., { isClear: true }, _])
        {
            Reload(Progress.STATE.REFRESH);
            return;
        }

        var question = LanguageManager.Text("constellation_refresh_not_open_reward");
        windowManager.ShowWindowMessageYesOrNo("", question, () => Reload(Progress.STATE.REFRESH));
    }
}

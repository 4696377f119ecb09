/*
 * Builds the list of traumas anew on each Refresh: the old rows are destroyed, then each trauma
 * gets a row that goes to the grid. A row takes its score, count and reward state from the
 * player's record at that moment, so a change to the record shows only after another Refresh. Its
 * clicks lead to Play and OpenBadge.
 */
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;
using Row = Vantrel.Trauma.Description;

namespace Darvix.Screens.Modes;

// Makes the rows from the table and the player's records.
public sealed partial class UIWindowGameTrauma
{
    // The badges hang from their traumas to the lower left and the lower right in turn.
    private const float EvenBadgeAngle = -135;
    private const float OddBadgeAngle = -45;

    /// <summary>
    /// The rows that the last Refresh made, held so that ClearListItem can destroy them.
    /// </summary>
    private readonly List<SceneObject> listGoItem = [];

    public void Refresh()
    {
        ClearListItem();
        var traumas = Instance.traumaManager.Trauma;
        foreach (var (position, trauma) in traumas.Values.Index())
        {
            var item = NewTraumaItem(trauma, position, traumas.Count);
            item.SetActive("line", position < traumas.Count - 1);
            listGoItem.Add(item);
            AddGridItem(GRID_LIST_TYPE.LIST_ITEM, item);
        }
    }

    public void ClearListItem()
    {
        // A row may have been destroyed elsewhere while the list still holds it, so only living
        // ones are destroyed here.
        foreach (var item in listGoItem.Where(item => item.Exists()))
        {
            item.Destroy();
        }

        listGoItem.Clear();
    }

    public SceneObject NewTraumaItem(Row trauma, int position, int count)
    {
        var item = UIHelper.InstantiateItem("UIWindowGameTraumaItem");
        // The number falls as the position rises: of three enabled traumas the first is "B_3" and
        // the last "B_1".
        item.Name = $"{(trauma.enable ? "B" : "A")}_{count - position}";
        item.SetText("name", trauma.enable ? $"{Text("trauma")} : {Text(trauma.name)}" : "?");
        item.SetActive("message", trauma.enable);
        item.SetActive("reward", trauma.enable);
        item.SetActive("portrait", trauma.enable);
        item.SetActive("veil", !trauma.enable);
        DrawRecord(item, RecordOf(trauma));
        // A locked row stops here: it gets no click handlers, so it can neither be played nor
        // claimed.
        if (trauma.enable)
        {
            item.Localize("message", trauma.message);
            item.SetImage("portrait/face", trauma.iconName);
            item.OnClick("button", () => Play(trauma));
            DrawBadge(item.Child("reward"), trauma, int.IsEvenInteger(position) ? EvenBadgeAngle : OddBadgeAngle);
        }

        return item;
    }

    private static void DrawRecord(SceneObject item, Vantrel.UserManager.Trauma.User? record)
    {
        item.SetActive("point", record is not null);
        item.SetActive("count", record is not null);
        if (record is not null)
        {
            item.SetText("point", $"{Text("trauma_high_scroe")} : {record.score:#,###}");
            item.SetText("count", $"{Text("overcome count")} : {record.count}");
        }
    }

    private void DrawBadge(SceneObject badge, Row trauma, float angle)
    {
        badge.Transform.LocalRotation = Rotations.About(Vector3.UnitZ, angle);
        // Set after the badge has been turned, and not as a local rotation, so that the moon stays
        // upright at either angle.
        badge.Child("moon").Transform.Rotation = Quaternion.Identity;
        badge.SetRewardIcon("sprite", trauma.reward);
        badge.SetActive("effect", HasReward(trauma));
        badge.SetImage("line0", HasReward(trauma) ? "LineStarComplete" : "LineStar");
        // OpenBadge looks at the record again on the click, so one handler serves both for showing
        // the reward and for claiming it.
        badge.OnClick("moon", () => OpenBadge(trauma));
    }
}

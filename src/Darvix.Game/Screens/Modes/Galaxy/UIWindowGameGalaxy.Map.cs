using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.UI;
using Row = Vantrel.Galaxy.Description;
using Star = Vantrel.UserManager.Galaxy.Star;

namespace Darvix.Screens.Modes;

// Draws the map anew from the table and the player's record.
public sealed partial class UIWindowGameGalaxy
{
    // Where the map scrolls to: a star below ScrollFrom leaves it at rest, and any other comes to stand ScrollLead above its foot,
    // in the third of the four rows in sight, so that whole rows fill the list.
    private const float ScrollFrom = 784;
    private const float ScrollLead = 784;
    private const float MaxScroll = 18547;

    private readonly Dictionary<int, SceneObject> starObjects = [];

    private static IEnumerable<Row> Rows => Instance.galaxyManager.galaxy.Values;

    /// <summary>A star opens once all stars that link to it are cleared.</summary>
    public static bool IsEnableNext(Star? star, IEnumerable<Star> all) =>
        star is not null && all.All(other => other.isClear || GalaxyStars.LinksOf(other.description).All(link => link.To != star.id));

    public void Refresh()
    {
        RefreshWealth();
        ClearListItem();
        MakeGalaxyItem();
        RepositionCostumeItem();
    }

    private static void MakeLine(int link, SceneObject from, SceneObject to) => StarLine.Draw(link, from, to);

    private static void MakeGalaxyStar(Row star, SceneObject face)
    {
        if (GalaxyStars.StageOf(star) is { } stage)
        {
            StarFace.ShowDifficulty(face, stage.starMapDescription);
        }
        else if (GalaxyStars.RewardOf(star) is { } reward)
        {
            var prize = Instance.descriptionManager.GetByName(reward.rewardName);
            StarFace.ShowInBubble(face, "reward", prize is not null);

            // On later passes the reward is drawn by lot.
            if (prize is not null && Record.clearCount <= 0)
            {
                face.SetImage("button/reward", prize.iconName);
            }
        }
        else if (star.starID == StarRow.RefreshStar)
        {
            StarFace.ShowInBubble(face, "refresh");
        }
    }

    private void ClearListItem()
    {
        Clear(GRID_LIST_TYPE.LIST_ITEM);
        starObjects.Clear();
    }

    private void MakeGalaxyItem()
    {
        var faces = AddItem(GRID_LIST_TYPE.LIST_ITEM, "UIWindowGameGalaxyItem").Child("stars").Children;
        foreach (var star in Rows)
        {
            if (faces.FirstOrDefault(face => face.Name == star.name) is { } face)
            {
                starObjects[star.id] = face;
                MakeGalaxyStar(star, face);
            }
        }

        if (faces.Length == Record.getStars.Count)
        {
            UpdateGalaxyStarsBy(Record.getStars);
        }

        LineToChild();
    }

    private void LineToChild()
    {
        foreach (var star in Rows)
        {
            foreach (var (link, next) in GalaxyStars.LinksOf(star))
            {
                if (starObjects.TryGetValue(star.id, out var from) && starObjects.TryGetValue(next, out var to))
                {
                    MakeLine(link, from, to);
                }
            }
        }
    }

    private void UpdateGalaxyStarsBy(OrderedDictionary<int, Star> stars)
    {
        foreach (var star in stars.Values.Where(star => star.isClear))
        {
            MarkCleared(star);
        }

        if (stars.Values.FirstOrDefault() is { isClear: false } first)
        {
            MarkOpen(first.description);
        }

        foreach (var star in Frontier())
        {
            starObjects[star.id].SetActive("lineeffect", true);
            if (IsEnableNext(star, stars.Values))
            {
                MarkOpen(star.description);
            }
        }
    }

    /// <summary>The stars that a cleared one leads to, and that are not cleared themselves.</summary>
    private IEnumerable<Star> Frontier() => Record.getStars.Values
        .Where(star => star.isClear)
        .SelectMany(star => GalaxyStars.LinksOf(star.description))
        .Select(link => Record.getStars.GetValueOrDefault(link.To))
        .OfType<Star>()
        .Where(next => !next.isClear && starObjects.ContainsKey(next.id));

    private void MarkCleared(Star star)
    {
        var face = starObjects.GetValueOrDefault(star.id);
        StarFace.ShowCleared(face);
        var stage = star.clearState == Star.STATE.REWARD ? null : GalaxyStars.StageOf(star.description);
        if (StageMessage.KeyOf(stage?.starMapDescription) is { } key)
        {
            face.Localize("label/Label", key);
            face.SetActive("label", true);
            face.OnClick("button", () => Play(star.description));
        }
    }

    private void MarkOpen(Row star)
    {
        var face = starObjects.GetValueOrDefault(star.id);
        StarFace.ShowOpen(face);
        face.OnClick("button", star.starID == StarRow.RefreshStar ? OfferRestart
            : GalaxyStars.RewardOf(star) is null ? () => Play(star)
            : () => Claim(star));
    }

    /// <summary>Scrolls to the lowest star that lies ahead.</summary>
    private void RepositionCostumeItem()
    {
        var target = Frontier().Select(star => starObjects[star.id]).MinBy(face => face.Transform.LocalPosition.Y)
            ?? starObjects.GetValueOrDefault(Instance.galaxyManager.Number("firstStar") ?? TableRow.NoId);
        if (target is not null)
        {
            Run(co_JumpToPosition(target.Transform.LocalPosition.Y));
        }
    }

    private IEnumerator<Wait> co_JumpToPosition(float height)
    {
        // Showing the window puts its list back to the start, after this has begun.
        yield return Wait.NextStep;
        GetScrollView(GRID_LIST_TYPE.LIST_ITEM)?.Scroll = height < ScrollFrom ? 0 : -Math.Min(height - ScrollLead, MaxScroll);
    }
}

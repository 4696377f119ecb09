/*
 * Checks each unit row of the main table in two ways. NumberMistakes compares the row's own
 * figures, and CheckBody builds the unit's body for either side of the battle. A body is first
 * searched for its parts by BodyMistakes, and only one without mistakes goes on to a Rehearsal. If
 * the main table cannot be read it is empty, so there are no units to check.
 */
using Darvix.Data;
using Darvix.Engine.Animation;
using Darvix.Engine.Cameras;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.Dev.Checks;

/// <summary>Every unit's numbers let it fight, and its body and animations have what the battle relies on.</summary>
public sealed class UnitRule : IContentRule
{
    /// <summary>An enemy starts its special attack only between its blow and the end of the cycle.</summary>
    private const double ShortestFollowThrough = 3 * Clock.DeltaTime;

    private const double ShortestBowCycle = 0.75;
    private const int LargestSightCircle = 3;

    /// <summary>
    /// Each body needs these, whatever its weapons; BodyMistakes adds the bones of the hands in
    /// use.
    /// </summary>
    private static readonly string[] BodyParts = ["character_01", "Bip001", "MaskBone_01", "dummyUI"];

    public void Check(CheckReport report)
    {
        var tables = new TableSet(report);
        var units = tables.Main.AllRows().Where(row => row.IsDescriptionTypeUnit()).ToList();
        foreach (var unit in units)
        {
            foreach (var mistake in NumberMistakes(unit))
            {
                report.AddAt(TableSet.MainFile, $"\"{unit.name}\"", mistake);
            }

            // The editor can put any plain unit on either side.
            foreach (var key in new[] { Entities.BodyOf(unit, true), Entities.BodyOf(unit, false) }.Distinct())
            {
                if (tables.Templates.TryGetValue(key, out var path))
                {
                    CheckBody(report, unit, path);
                }
            }
        }
    }

    private static IEnumerable<string> NumberMistakes(Description unit)
    {
        // The gap must be at least three steps of the clock; a gap of exactly three passes.
        if (unit.attackSpeed < unit.attackLaunchTime + ShortestFollowThrough)
        {
            yield return "attackSpeed must exceed attackLaunchTime by a few frames, or an enemy never uses its special attack.";
        }

        if (unit.strUnitType == UnitClass.Bow && unit.attackSpeed <= ShortestBowCycle)
        {
            yield return FormattableString.Invariant($"A bow's attackSpeed must exceed {ShortestBowCycle}, or its arrow is never shown.");
        }

        // A range of 2 with a sight of 5 passes, as does a range equal to sight; a range of 0, or
        // of 4 with a sight of 3, is reported.
        if (unit.attackRangeMax < 1 || unit.sight < unit.attackRangeMax)
        {
            yield return "attackRangeMax must lie between 1 and sight.";
        }

        if (unit.strLHWeaponTemplate == "" || unit.strRHWeaponTemplate == "")
        {
            yield return $"An empty hand is written \"{Description.NoWeapon}\".";
        }
    }

    private static void CheckBody(CheckReport report, Description unit, string path)
    {
        var file = Path.Join(Resources.Folder, path + Template.Extension);
        if (!File.Exists(file))
        {
            return;
        }

        report.Examine(file, () =>
        {
            var body = Resources.Require<Template>(path).Instantiate();
            // The list is filled here, while the body is still untouched by the rehearsal and not
            // yet destroyed.
            var mistakes = BodyMistakes(body, unit).ToList();
            // Rehearsal requires an Animator and the child "Bip001", and an empty list shows that
            // both were found. A unit without animations is not rehearsed.
            if (mistakes.Count == 0 && SceneUtil.AnimationsOf(unit) is { } controller)
            {
                // The unit type is named because units of different types may share one body file,
                // and the mistake may belong to one of them only.
                mistakes.AddRange(new Rehearsal(body, controller).Mistakes().Select(mistake => $"As {unit.strUnitType}: {mistake}"));
            }

            mistakes.ForEach(mistake => report.Add(file, 1, mistake));
            body.Destroy();
        });
    }

    private static IEnumerable<string> BodyMistakes(SceneObject body, Description unit)
    {
        if (body.Get<Animator>() is null || body.Get<Collider>() is null)
        {
            yield return "A body's root needs an Animator and a Collider.";
        }

        (string Weapon, string Bone)[] hands =
            [(unit.strLHWeaponTemplate, EntityAttack.LeftHand), (unit.strRHWeaponTemplate, EntityAttack.RightHand)];
        // Only a hand that holds something needs its bone: with NoWeapon on the left and a weapon
        // on the right, just RightHand is looked for.
        var bones = hands.Where(hand => hand.Weapon != Description.NoWeapon).Select(hand => hand.Bone);
        foreach (var part in BodyParts.Concat(bones).Where(part => body.Find(part) is null))
        {
            yield return $"The body has no \"{part}\".";
        }

        // The cast drops the fraction, so a sight of 3.9 still counts as 3 and has a circle, while
        // 4 has none.
        var hasSightCircle = (int)unit.sight <= LargestSightCircle;
        // A missing "dummyUI" was already reported with the other parts, so it is passed over
        // here.
        if (hasSightCircle && body.Find("dummyUI") is { } anchor && Math.Abs(anchor.Transform.LocalPosition.Y - 1) > 0.001f)
        {
            yield return "\"dummyUI\" must be at height 1, or the sight circle below it misses the ground.";
        }
    }
}

/*
 * Plays a controller's animations on a real body and returns a sentence for each thing that goes
 * wrong. Mistakes first compares the names of parameters and states, and plays nothing if one is
 * missing. Otherwise Walk, Fall and each Gesture run in turn on the one shared animator, each
 * starting from Begin. Time passes only in Within, which steps Stage.Current, so a stage must be
 * set up beforehand.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Pieces;
using static Darvix.Pieces.EntityMotion;

namespace Darvix.Dev.Checks;

/// <summary>Plays a unit's animations on a body, and watches for what the battle's code waits on.</summary>
internal sealed class Rehearsal(SceneObject body, AnimatorController controller)
{
    private const double AtOnce = 3 * Clock.DeltaTime;
    private const double LongestGesture = 4;
    private const float GroundTolerance = 0.5f;

    /// <summary>
    /// Drop is also tested by Fall, which watches the height, while Gesture watches only for the
    /// return to "Idle".
    /// </summary>
    private static readonly Trigger[] Gestures = [Trigger.Attack, Trigger.SpecialAttack, Trigger.Cheering, Trigger.Drop];
    private static readonly string[] States = ["Idle", "Move", "Cheering"];

    private readonly Animator animator = body.Require<Animator>();

    private float Height => body.Child("Bip001").Transform.LocalPosition.Y;

    public IEnumerable<string> Mistakes()
    {
        // Victory and Move must exist as parameters, but neither trigger is played below.
        var missing = Gestures.Append(Trigger.Victory).Append(Trigger.Move).Select(trigger => $"{trigger}")
            .Concat(Enum.GetNames<BoolValue>())
            .Where(name => !controller.Parameters.Contains(name))
            .Select(name => $"no transition waits for \"{name}\".")
            .Concat(States.Except(controller.StateNames).Select(name => $"there is no state \"{name}\"."))
            .ToList();
        // Playing needs these names: without a state "Idle", for instance, each Begin would run
        // out its full time.
        return missing.Count > 0 ? missing : [.. Walk(), .. Fall(), .. Gestures.SelectMany(Gesture)];
    }

    private static bool Within(double seconds, Func<bool> condition)
    {
        // The condition is tested after each step, never before the first, so a trigger just set
        // has one step to act.
        for (var left = Clock.StepsIn(seconds); left > 0; left--)
        {
            Stage.Current.Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerable<string> Walk()
    {
        Begin();
        SetWalking(true);
        if (!Within(AtOnce, () => animator.StateName == "Move"))
        {
            yield return "\"Move\" must begin as soon as ToMove is set.";
        }

        SetWalking(false);
        if (!Within(AtOnce, () => animator.StateName != "Move"))
        {
            yield return "\"Move\" must end as soon as ToIdle is set.";
        }
    }

    private IEnumerable<string> Fall()
    {
        Begin();
        // Read before the trigger is set, since landing is measured against it: from a rest of 1,
        // any height below 1.5 counts as landed.
        var rest = Height;
        animator.SetTrigger(nameof(Trigger.Drop));
        // Landing is tested only after a lift, because a body that never rose would pass that test
        // at once.
        if (!Within(AtOnce, () => Height > DropHeight))
        {
            yield return $"\"Drop\" must lift \"Bip001\" above {DropHeight} at once, or the unit stays invisible.";
        }
        else if (!Within(EntityMove.LandingTime + AtOnce, () => Height < rest + GroundTolerance))
        {
            yield return $"\"Drop\" must land \"Bip001\" within {EntityMove.LandingTime} s.";
        }
    }

    private IEnumerable<string> Gesture(Trigger trigger)
    {
        Begin();
        animator.SetTrigger($"{trigger}");
        if (!Within(LongestGesture, () => animator.StateName == "Idle"))
        {
            yield return $"\"{trigger}\" must return to \"Idle\" by itself.";
        }
    }

    /// <summary>
    /// The result of the wait is ignored: if "Idle" is not reached in time, the play starts from
    /// whatever state there is.
    /// </summary>
    private void Begin()
    {
        animator.Controller = controller;
        SetWalking(false);
        Within(LongestGesture, () => animator.StateName == "Idle");
    }

    private void SetWalking(bool walking)
    {
        animator.SetBool(nameof(BoolValue.ToMove), walking);
        animator.SetBool(nameof(BoolValue.ToIdle), !walking);
    }
}

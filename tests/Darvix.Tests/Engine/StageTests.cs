/*
 * Checks the rules by which a stage runs: the order of phases in a step, the life of objects,
 * components, routines and timed calls, the dealing out of input, ray casts and state kept apart
 * between stages. Most tests spawn probes that write to one shared log, step the game, and compare
 * the log with the expected order. Changes such as destruction, a scene load or input are asked
 * for between steps and take effect as the game is stepped.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class StageTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Bare();
    private readonly List<string> log = [];

    [Fact]
    public void AStepRunsItsPhasesInOrderAndStartsANewComponentBeforeSteppingIt()
    {
        var first = Spawn("a");
        // Clears itself before spawning, so that b is made once. As b is born during a step, it is
        // started and stepped in the next one.
        first.Stepped = () =>
        {
            first.Stepped = null;
            Spawn("b");
        };
        // The routines are begun in another order than they are expected to finish in, so the log
        // shows the phases and not the order of these calls.
        first.Run(Mark(Wait.EndOfStep, "end"));
        first.Run(Mark(Wait.NextStep, "routine"));
        first.Run(Mark(Wait.Seconds(Clock.DeltaTime), "timed"));
        game.Stage.Post(() => log.Add("reply"));

        game.Step();
        // The second step starts and steps b, no longer steps a, and reports the destruction last.
        first.Object.Destroy();
        game.Step();

        Assert.Equal(["reply", "start a", "step a", "routine", "timed", "end", "start b", "step b", "destroyed a"], log);
    }

    [Fact]
    public void ARoutineThatEndsIsStoppedThrowsOrBeginsHiddenRunsNoMoreAndSaysSo()
    {
        static IEnumerator<Wait> Throw()
        {
            yield return Wait.NextStep;
            throw new InvalidOperationException("boom");
        }

        var probe = Spawn("a");
        var hidden = new SceneObject("hidden") { Active = false }.Add<Widget>();
        // One routine ends by itself, one is stopped before its first step, one throws, and one is
        // begun on an inactive object. None may be running after the step.
        Routine[] routines =
        [
            probe.Run(Mark(Wait.NextStep, "ended")), probe.Run(Mark(Wait.NextStep, "stopped")), probe.Run(Throw()),
            hidden.Run(Mark(Wait.NextStep, "hidden")),
        ];
        routines[1].Stop();
        // Switching the object on afterwards must not bring its routine to life.
        hidden.Object.Active = true;

        Assert.Contains("boom", Assert.Throws<DevException>(() => game.Step()).Message, StringComparison.Ordinal);
        Assert.Equal([false, false, false, false], routines.Select(routine => routine.IsRunning));
        game.Wait(0.1);
        // Intersect leaves out the lines that the probe writes about its own start and steps.
        Assert.Equal(["ended"], log.Intersect(["ended", "stopped", "hidden"]));
    }

    [Fact]
    public void DeactivationEndsRoutinesButOnlyDestructionEndsTimedCalls()
    {
        var (hidden, doomed) = (new SceneObject().Add<Widget>(), new SceneObject().Add<Widget>());
        hidden.Run(Mark(Wait.Seconds(0.1), "routine"));
        // A tenth of a second is six steps of 1/60 s. 0.1f lies a hair above 0.1, yet the call
        // must come at step 6 and not at step 7.
        hidden.After(0.1f, () => log.Add($"call at {Clock.StepCount}"));
        doomed.After(0.1, () => log.Add("doomed"));

        // Off and on again without a step between is enough to end the routine for good, while the
        // timed call stays.
        hidden.Object.Active = false;
        hidden.Object.Active = true;
        doomed.Object.Destroy();
        game.Wait(1);

        Assert.Equal(["call at 6"], log);
    }

    [Fact]
    public void AnExceptionIsReportedWithItsObjectAndTheStepGoesOn()
    {
        Spawn("culprit").Stepped = () => throw new InvalidOperationException("boom");
        Spawn("next");

        var failure = Assert.Throws<DevException>(() => game.Step());

        Assert.Contains("culprit: System.InvalidOperationException: boom", failure.Message);
        // The exception reaches the test only after the step has run on, so the component behind
        // the culprit has had its turn.
        Assert.Contains("step next", log);
    }

    [Fact]
    public void ASceneLoadKeepsOnlyPersistentRoots()
    {
        var (kept, lost) = (new SceneObject { IsPersistent = true }, new SceneObject());
        game.Stage.AddScene("next", () => log.Add("built"));

        game.Stage.LoadScene("next");
        // LoadScene only asks for the scene. It is built, and the old roots are dropped, during
        // the next step.
        Assert.Empty(log);
        game.Step();

        Assert.Equal((true, false, "built"), (kept.Exists(), lost.Exists(), log.Single()));
    }

    [Fact]
    public void WhatJoinsADestroyedParentFollowsIt()
    {
        var parent = new SceneObject();
        var (moved, rescued) = (Spawn("moved"), Spawn("rescued"));
        parent.Destroy();

        // The parent is already marked for destruction, so an object made under it is doomed as
        // well, along with its timed call.
        var made = new SceneObject("made", parent).Add<Widget>();
        made.After(0.1, () => log.Add("late"));
        moved.Object.SetParent(parent);
        rescued.Object.SetParent(parent);
        // Leaving the parent before the next step is what saves this one.
        rescued.Object.SetParent(null);
        game.Wait(1);

        Assert.Equal((false, false, true), (made.Exists(), moved.Exists(), rescued.Exists()));
        Assert.DoesNotContain("late", log);
    }

    [Fact]
    public void ADeadComponentAmongManyIsNotSteppedAgain()
    {
        var crowd = Enumerable.Range(0, 50).Select(i => Spawn($"p{i}")).ToList();
        game.Step();
        crowd[7].Object.Destroy();
        log.Clear();

        game.Step();

        // Of 50 probes one is dead, which leaves 49 lines for this step.
        Assert.Equal(49, log.Count(line => line.StartsWith("step", StringComparison.Ordinal)));
        Assert.DoesNotContain("step p7", log);
    }

    [Fact]
    public void AComponentSwitchedOffIsLeftOutAndStepsInItsPlaceWhenOnAgainAfterTheDeadAreForgotten()
    {
        var crowd = Enumerable.Range(0, 40).Select(i => Spawn($"p{i}")).ToList();
        game.Step();
        crowd[35].Enabled = false;
        // With 30 of 40 gone, the stage has good reason to close up its list. The probe that is
        // off, p35, must keep its place through that.
        crowd.Take(30).ToList().ForEach(probe => probe.Object.Destroy());
        game.Step();
        log.Clear();

        game.Step();
        Assert.Equal(["step p30", "step p31", "step p32", "step p33", "step p34", "step p36", "step p37", "step p38", "step p39"], log);

        (crowd[35].Enabled, crowd[37].Object.Active) = (true, false);
        // From here p35 must step between p34 and p36 rather than at the end, and p37 drops out
        // because its object is off.
        log.Clear();
        game.Step();
        Assert.Equal(["step p30", "step p31", "step p32", "step p33", "step p34", "step p35", "step p36", "step p38", "step p39"], log);
    }

    [Fact]
    public void ChildrenAreASnapshotInOrderThatCostsNothingToChangeAmongThousands()
    {
        var parent = new SceneObject("parent");
        var kids = Enumerable.Range(0, 10_000).Select(i => new SceneObject($"{i}", parent)).ToList();
        var before = parent.Children;

        // Measures only the hundred births and deaths below, not the ten thousand children made
        // before.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            new SceneObject("late", parent).Destroy();
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        kids[5].Destroy();
        // Joining the parent that it already has moves a child to the end, so 9 is missing between
        // 8 and 10 and stands just before the last.
        kids[9].SetParent(parent);
        _ = new SceneObject("last", parent);

        Assert.Equal(10_000, before.Length);
        Assert.Equal(["0", "1", "2", "3", "4", "6", "7", "8", "10"], parent.Children.Take(9).Select(child => child.Name));
        Assert.Equal(["9", "last"], parent.Children.TakeLast(2).Select(child => child.Name));
        // That allows 1 KB for each child made. Copying the list of 10,000 references would take
        // 80 KB each time.
        Assert.InRange(allocated, 0, 100 * 1024);
    }

    [Fact]
    public void AnInstantDragIsDealtOutOverStepsAndAStillFingerDoesNotMove()
    {
        var input = game.Stage.Input;
        // All five events are queued before the first step. The move to 2 and the release at -50
        // merge into one move to -50, and the release itself follows a step later. A move to the
        // same place counts as stationary.
        input.Press(new(1, 1));
        input.Move(new(2, 2));
        input.Release(new(-50, 3));
        input.Press(new(5, 5));
        input.Move(new(5, 5));

        // The sequence is lazy, and this matters: the input is read right after each step.
        // Collecting the steps first would read the last state five times.
        var seen = Enumerable.Range(0, 5).Select(_ => game.Step()).Select(_ => (Input.Phase, Input.Position.X));

        Assert.Equal(
            [(TouchPhase.Began, 1), (TouchPhase.Moved, -50), (TouchPhase.Ended, -50), (TouchPhase.Began, 5), (TouchPhase.Stationary, 5)],
            seen);
    }

    [Fact]
    public void EveryKindOfEventIsDealtOutAndTheRouterFoundWithoutGarbage()
    {
        var (queue, handlers) = (new InputQueue(), new List<IInputHandler> { WidgetRouter.Of(game.Stage) });
        // Queues events of each kind, then advances until the queue is idle, as one call need not
        // deal out everything.
        void Round()
        {
            queue.Press(new(1, 1));
            queue.Release(new(2, 2));
            queue.Press(new(3, 3));
            queue.Cancel();
            queue.Wheel(new(4, 4), 1);
            queue.PressKey(Key.Left, selecting: true);
            queue.Type("a");
            queue.Compose("b");
            while (!queue.IsIdle)
            {
                queue.Advance(handlers);
                _ = WidgetRouter.Current;
            }
        }

        // A first round lets whatever is made once, on first use, be made before the measuring
        // starts.
        Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    [Fact]
    public void ARayThroughAProjectedPointHitsTheHexagonThereButNotItsCorner()
    {
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new(0, 9, -4);
        camera.Transform.LookAt(Vector3.Zero);
        // The flat sides lie at x = ±0.45 and the points at z = ±0.52. The point (0.35, 0.45) is
        // inside the surrounding box, but at x = 0.35 the slanted edge is already at z = 0.32, so
        // the ray must miss.
        var tile = new SceneObject().Add(new Collider { Hexagonal = true, Size = new(0.9f, 0.01f, 1.0392f) });
        tile.Transform.Position = new(2, 0, 1);
        // Takes a point on the ground, relative to the tile, to the screen and back out as a ray,
        // so both directions of the camera's projection must agree.
        Collider? At(float x, float z, string layer = "Default") =>
            Collider.Cast(camera.RayThrough(camera.WorldToScreen(new(2 + x, 0, 1 + z))), LayerSet.Of(layer));

        Assert.All([At(0, 0), At(0.43f, 0.2f), At(0, 0.5f)], hit => Assert.Same(tile, hit));
        Assert.All([At(0.47f, 0), At(0.35f, 0.45f), At(0, 0, "Field")], Assert.Null);
    }

    [Fact]
    public async Task AStageBesideThisOneKeepsItsOwnStateAndWorkThatAStageStartsSeesIt()
    {
        var count = new RunLocal<int>(() => 0);
        count.Value = 1;
        // The two events hold the other stage alive while this one is looked at: made says that it
        // exists, looked lets it go.
        using var made = new ManualResetEventSlim();
        using var looked = new ManualResetEventSlim();
        var beside = Task.Run(() =>
        {
            using var other = new Stage(game.Stage.Settings);
            // The task begins with a count of 1, but the new stage starts from its own 0, so this
            // gives 10 and not 11.
            count.Value += 10;
            made.Set();
            looked.Wait();
            return (Stage.Current == other, count.Value);
        });

        made.Wait();
        Assert.Equal((game.Stage, 1), (Stage.Current, count.Value));
        looked.Set();
        Assert.Equal((true, 10), await beside);
        Assert.Equal(game.Stage, await Task.Run(() => Stage.Current));
    }

    public void Dispose() => game.Dispose();

    private Probe Spawn(string name) => new SceneObject(name).Add(new Probe(log));

    /// <summary>
    /// Nothing here runs until the stage advances the routine, and the text is logged once the wait
    /// is over.
    /// </summary>
    private IEnumerator<Wait> Mark(Wait wait, string text)
    {
        yield return wait;
        log.Add(text);
    }

    private sealed class Probe(List<string> log) : Component
    {
        public Action? Stepped { get; set; }

        protected override void OnFirstStep() => log.Add($"start {Object}");

        protected override void OnDestroyed() => log.Add($"destroyed {Object}");

        protected override void OnStep()
        {
            // Logged before the callback, so the line is there even if the callback throws.
            log.Add($"step {Object}");
            Stepped?.Invoke();
        }
    }
}

/*
 * Builds small scenes from template text in a sandbox and checks what the engine makes of them:
 * filled templates, reported mistakes, animators, tweens and painted output. A test writes the
 * content files its template refers to, calls Make, moves time on with Step or Wait, and then
 * reads the components it needs. Time matters to the animator and tween tests, where later values
 * build on the waits before them. xUnit creates a new instance of the class for a test case and
 * disposes it afterwards, so two cases do not share a sandbox.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Widgets;

namespace Darvix.Tests.Engine;

public sealed class TemplateTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    [Fact]
    public void AUsedTemplateTakesParametersStylesEditsAndChildren()
    {
        sandbox.Write("Styles/a.styles", """<styles><value name="big" is="40" /><style name="loud" fontSize="@big" text="x" /></styles>""");
        sandbox.Write("Card.xml", """
            <object param.word="none">
              <label name="title" style="loud" text="$word!" />
              <object name="body"><slot /></object>
              <object name="spare" />
            </object>
            """);

        // The use element mixes three things: a parameter (word) that replaces the default "none",
        // a placement for the whole card, and children that edit, omit or add objects.
        var card = sandbox.Make("""
            <use template="Card" word="Hi" at="1 2"><edit name="title" maxLines="2" /><omit name="spare" /><object name="guest" /></use>
            """);

        var title = card.Child<Label>("title");
        Assert.Equal(("Hi!", 40, 2), (title.Text, title.FontSize, title.MaxLines));
        // The guest has no position of its own, so it stands where the card was placed, at 1 2 0.
        // Its parent is body, not the slot that marked the spot.
        Assert.Equal(new(1, 2, 0), card.Child("guest").Transform.Position);
        Assert.Equal("body", card.Child("guest").Parent!.Name);
        Assert.Null(card.Find("spare"));
    }

    [Theory]
    [InlineData("<lable />", "no element <lable>")]
    [InlineData("<label colour='#ffffff' />", "no attribute \"colour\"")]
    [InlineData("<label color='red' />", "#RRGGBB")]
    [InlineData("<label pivot='42' />", "one of BottomLeft")]
    [InlineData("<label style='nope' />", "no style")]
    [InlineData("<use template='t0' />", "uses itself")]
    [InlineData("<model><sphere /></model>", "needs \"radius\"")]
    [InlineData("<Animator><state name='a' next='b' /></Animator>", "no state \"b\"")]
    [InlineData("<label></object>", "does not match")]
    public void AMistakeIsReportedWithItsLine(string element, string problem)
    {
        var mistake = Assert.Throws<ContentException>(() => sandbox.Make($"<object>\n{element}\n</object>"));

        Assert.Equal(("t0.xml", 2), (Path.GetFileName(mistake.File), mistake.Line));
        Assert.Contains(problem, mistake.Problem);
    }

    [Theory]
    [InlineData("Styles/a.styles", "<styles><style name='a' style='b' /><style name='b' style='a' /></styles>", "<label style='a' />")]
    [InlineData("a.anim", "<animations base='a' />", "<animator controller='a' />")]
    public void ContentThatBuildsOnItselfIsAMistakeAndNoEndlessDescent(string file, string text, string template)
    {
        // One case is a ring of two styles, a to b to a; the other is an animation file that names
        // itself as its base. Unbounded recursion would end the whole test process in .NET, so a
        // ContentException is the only outcome a test can check.
        sandbox.Write(file, text);

        Assert.Contains("builds on itself", Assert.Throws<ContentException>(() => sandbox.Make(template)).Problem);
    }

    [Fact]
    public void AnAnimatorFollowsTriggersAndBooleansAndMovesHiddenChildrenFromTheirRest()
    {
        var body = sandbox.Make("""
            <animator>
              <state name="Idle" loop="true"><on bool="Walk" go="Move" /></state>
              <state name="Move" loop="true"><on bool="Walk" is="false" go="Idle" /></state>
              <state name="Jump" next="Idle" fade="0"><track target="bone" at="0: 0 5 0; 0.5: 0 1 0" /></state>
              <on trigger="Jump" go="Jump" />
              <object name="bone" at="0 1 0" active="false" />
            </animator>
            """);
        var (animator, bone) = (body.Require<Animator>(), body.Child("bone").Transform);

        // The trigger and the boolean are both set before the step, so Idle's way to Move competes
        // with the animator's own way to Jump, and Jump has to win.
        animator.SetTrigger("Jump");
        animator.SetBool("Walk", true);
        sandbox.Game.Step();
        // Track values are added to the rest position: rest 1 plus the first key's 5 gives 6. The
        // bone is inactive and must move all the same.
        Assert.Equal(("Jump", 6), (animator.StateName, bone.Position.Y));

        sandbox.Game.Wait(1);
        // Jump has run out, gone on to Idle and from there to Move, as Walk is still true. Height
        // 1 is the rest again; had the last key stuck, it would be 1 + 1 = 2.
        Assert.Equal(("Move", 1), (animator.StateName, bone.Position.Y));

        animator.SetBool("Walk", false);
        sandbox.Game.Step();
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void AnAnimatorsAlphaFadesTheWidgetThatJoinedItsTargetLast()
    {
        // The widget element and the Label inside it put two widgets on the one object "sign", so
        // the alpha track has to choose between them.
        var body = sandbox.Make("""
            <animator>
              <state name="Fade"><track target="sign" alpha="0: 1; 1: 0" /></state>
              <widget name="sign"><Label /></widget>
            </animator>
            """);
        var sign = body.Child("sign");

        // Halfway from 1 to 0 the label stands near 0.5, with a tolerance for the length of a
        // step, while the widget that came first keeps its full alpha.
        sandbox.Game.Wait(0.5);
        Assert.Equal(1, sign.Get<Widget>()!.Alpha);
        Assert.Equal(0.5, sign.Require<Label>().Alpha, 0.05);
    }

    [Fact]
    public void ATweenWaitsPlaysReportsItsEndOnceAndPlaysBack()
    {
        var tween = sandbox.Make("""<tweenAlpha delay="0.5" duration="1" />""").Require<TweenAlpha>();
        var ends = 0;
        tween.Finished = () => ends++;

        // The delay counts before the duration: after 1 second, 0.5 has gone on waiting and 0.5 of
        // 1 on playing, so alpha is 0.5.
        sandbox.Game.Wait(1);
        Assert.Equal(0.5, tween.Target.Alpha, 0.001);

        sandbox.Game.Wait(0.5);
        Assert.Equal((1, 1, false), (tween.Target.Alpha, ends, tween.Enabled));

        // Two seconds cover the way back even if the delay applies again (0.5 + 1). The count of
        // ends stays at 1, so the backward run does not report a second end.
        tween.Play(forward: false);
        sandbox.Game.Wait(2);
        Assert.Equal((0, 1), (tween.Target.Alpha, ends));
    }

    /// <summary>A tween shows its start through its delay, and its start or its present value at once when told, not a step late.</summary>
    [Fact]
    public void ATweenHoldsItsStartThroughItsDelayAndRewindsPlaysAndReplaysAtOnce()
    {
        var tween = sandbox.Make("""<tweenAlpha delay="0.5" duration="1" />""").Require<TweenAlpha>();
        sandbox.Game.Wait(0.25);
        Assert.Equal(0, tween.Target.Alpha);

        sandbox.Game.Wait(2);
        // A foreign value is set after the tween has ended at 1. Playing backward must replace 0.3
        // with the tween's own present value at once, before any step runs.
        tween.Target.Alpha = 0.3f;
        tween.Play(forward: false);
        Assert.Equal(1, tween.Target.Alpha);

        tween.Rewind();
        Assert.Equal(0, tween.Target.Alpha);
        tween.Play();
        sandbox.Game.Wait(2);
        tween.Replay();
        Assert.Equal((0, true), (tween.Target.Alpha, tween.Enabled));
        // Replay waits through its delay again: 1 second less 0.5 leaves half of the duration,
        // hence 0.5.
        sandbox.Game.Wait(1);
        Assert.Equal(0.5, tween.Target.Alpha, 0.001);
    }

    [Fact]
    public void ALoopingTweenStartsAgainFromItsStart()
    {
        var tween = sandbox.Make("""<tweenPosition from="0 0 0" to="10 0 0" repeat="loop" />""").Require<TweenPosition>();
        // Waits on top of the time already passed, so the calls below read at 0.25, 1.25 and 2.25
        // seconds. A loop of one second is then at a quarter each time, 2.5 of 10. Rounding hides
        // small float errors.
        float X(double seconds)
        {
            sandbox.Game.Wait(seconds);
            return MathF.Round(tween.Transform.LocalPosition.X, 1);
        }

        Assert.Equal([2.5f, 2.5f, 2.5f], [X(0.25), X(1), X(1)]);
    }

    [Theory]
    [InlineData("linear", 0.25f, 0.5f)]
    [InlineData("smooth", 0.25f, 0.3125f)]
    [InlineData("in", 0.25f, 0.125f)]
    [InlineData("out", 0.25f, 0.875f)]
    [InlineData("back", 0.5f, 2.25f)]
    public void AScaleTweenFollowsItsCurveAndEndsOnItsValue(string curve, float seconds, float scale)
    {
        var tween = sandbox.Make($"""<tweenScale from="0 0 0" to="2 2 2" curve="{curve}" />""").Require<TweenScale>();

        // The scale runs from 0 to 2, so the expected value is twice the curve. At 0.25, smooth
        // gives 3t² - 2t³ = 0.15625 and thus 0.3125, in gives t² = 0.0625 and thus 0.125, and out
        // gives 1 - 0.75² = 0.4375 and thus 0.875. Back passes its goal on the way: 2.25 at half
        // time.
        sandbox.Game.Wait(seconds);
        Assert.Equal(scale, tween.Transform.LocalScale.Y, 0.02f);

        sandbox.Game.Wait(1);
        // Compared without a tolerance: whatever the curve did on the way, the tween must land
        // exactly on its end value.
        Assert.Equal(new Vector3(2), tween.Transform.LocalScale);
    }

    [Fact]
    public void APositionTweenThatPingPongsTurnsAtEachEndAndGoesOn()
    {
        var tween = sandbox.Make("""<tweenPosition from="0 0 0" to="10 4 0" duration="2" repeat="pingPong" />""")
            .Require<TweenPosition>();
        float X(double seconds)
        {
            sandbox.Game.Wait(seconds);
            return MathF.Round(tween.Transform.LocalPosition.X, 1);
        }

        // One way takes 2 seconds, so the reads at 1 to 5 seconds give 5, 10 at the far end, 5, 0
        // at the near end and 5 again.
        Assert.Equal([5, 10, 5, 0, 5], [X(1), X(1), X(1), X(1), X(1)]);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void OnlyFacesInViewAndTowardTheCameraAreDrawnAndAFadedModelBlends()
    {
        // Only the first box may be drawn: the second lies far to the side, and the third stands
        // in the same place as the first but on another layer.
        var scene = sandbox.Make("""
            <camera>
              <model name="near" at="0 0 5"><box size="1" /></model>
              <model at="50 0 5"><box size="1" /></model>
              <model at="0 0 5" layer="Other"><box size="1" /></model>
            </camera>
            """);
        var painter = new ScenePainter(1);
        (DrawPass, int) Drawn() => Assert.Single(painter.Paint().Batches.ToArray().Select(batch => (batch.Pass, batch.Count)));

        // A box straight ahead turns one face to the camera, and one face is two triangles of
        // three corners, so 6. Assert.Single also fails if a second batch appears.
        Assert.Equal((DrawPass.Solid, 6), Drawn());
        scene.Child<Model>("near").Tint = Material.NeutralTint with { A = 0.25f };
        Assert.Equal((DrawPass.Translucent, 6), Drawn());
    }

    [Fact]
    public void ABillboardFacesTheCameraAndKeepsItsPlaceAndSizeHoweverItsParentIsTurned()
    {
        // The card lies at its parent's origin, so turning the parent cannot move it, and the
        // parent's scale of 2 shows whether the billboard keeps its size.
        var scene = sandbox.Make("""
            <camera at="1 8 -3" turn="60 25 0">
              <object name="parent" at="0.5 0 5" scale="2">
                <model name="card" billboard="true"><polygon points="0 0 0; 0 1 0; 1 0 0" /></model>
              </object>
            </camera>
            """);
        var painter = new ScenePainter(1);
        Vector4[] Corners() => [.. painter.Paint().Vertices.ToArray().Select(vertex => vertex.Position)];
        // With the billboard off and the parent not yet turned, the card shares the camera's
        // orientation as its descendant. That picture is the measure for the second one.
        scene.Child<Model>("card").Billboard = false;
        var faceOn = Corners();

        scene.Child<Model>("card").Billboard = true;
        scene.Child("parent").Transform.LocalRotation = Rotations.Euler(20, 170, 45);

        // Guards the comparison below, which would also hold for two empty pictures.
        Assert.Equal(3, faceOn.Length);
        Assert.Equal(faceOn, Corners(), (a, b) => Vector4.Distance(a, b) < 0.001f);
    }

    public void Dispose() => sandbox.Dispose();
}

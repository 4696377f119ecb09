/*
 * Rehearses animation controllers on a fresh player's body and compares the mistakes found. The
 * shipped class must have none, while the faulty ones are written as small files to a temporary
 * folder and read back as the game's own format. A bare game is created before each test and
 * disposed after it.
 */
using Darvix.Dev.Checks;
using Darvix.Dev.Driver;
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Templates;

namespace Darvix.Tests.Dev;

/// <summary>The content check plays each unit's animations on its body, and reports what the battle would wait on in vain.</summary>
public sealed class RehearsalTests : IDisposable
{
    private const string Classes = "World/Entity/BodyAni/Basic/";

    private readonly GameDriver game = GameDriver.Bare();
    private readonly string folder = Directory.CreateTempSubdirectory("darvix-anim-").FullName;

    [Fact]
    public void AClassAsShippedHasNoMistake() => Assert.Empty(Rehearse(Resources.Require<AnimatorController>(Classes + "short_shield_sword")));

    [Fact]
    public void AnAttackThatNeverEndsIsReported()
    {
        // The base supplies the other states, so the looping Attack is the only fault and the list
        // below can be compared whole.
        var endless = Write("""
            <animations base="World/Entity/BodyAni/Unit">
              <state name="Attack" loop="true"><track target="Bip001" at="0: 0; 0.5: 0 0 0.2; 1: 0" /></state>
            </animations>
            """);

        Assert.Equal(["\"Attack\" must return to \"Idle\" by itself."], Rehearse(endless));
    }

    [Fact]
    public void AnimationsWithoutTheStatesAndTransitionsThatTheBattleUsesAreReported()
    {
        // Without a base nothing is inherited and Idle is the only state. More mistakes than the
        // three below may be found, hence Contains and not Equal.
        var bare = Write("""<animations><state name="Idle" loop="true" /></animations>""");

        var mistakes = Rehearse(bare);

        Assert.Contains("there is no state \"Cheering\".", mistakes);
        Assert.Contains("no transition waits for \"Drop\".", mistakes);
        Assert.Contains("no transition waits for \"ToMove\".", mistakes);
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static List<string> Rehearse(AnimatorController controller)
    {
        // A new body for each rehearsal keeps one controller's poses from reaching the next.
        var body = Resources.Require<Template>("World/Entity/Body/playerBody").Instantiate();
        return [.. new Rehearsal(body, controller).Mistakes()];
    }

    private AnimatorController Write(string animations)
    {
        // The file takes the extension that the controller class itself declares.
        var file = Path.Join(folder, $"planted{AnimatorController.Extension}");
        File.WriteAllText(file, animations);
        return AnimatorController.Read(file);
    }
}

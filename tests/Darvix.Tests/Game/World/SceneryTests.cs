/*
 * Exercises the sky and the passing effects in a running battle, by letting game time pass and
 * then reading tints, positions and existence. Each test loads its own battle and disposes of it
 * at the end. Durations come from WaitUntil, which gives back the seconds it waited, so a second
 * wait counts from the end of the first.
 */
using Darvix.Dev.Battles;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.World;
using Vantrel.Application;

namespace Darvix.Tests.Game.World;

public sealed class SceneryTests
{
    [Fact]
    public void TheSkyStaysHiddenUntilItIsAskedFor()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var sky = battle.World.sky;

        // The text's last two digits are its alpha. With the sky off they read back as 00, while
        // the colour 406080 is kept.
        battle.World.Deserialize(new() { sky = new() { hColorTint = "40608080" } }, isSkyOn: false);
        battle.Wait(2);
        Assert.Equal(0, sky.colorTint.A);
        Assert.Equal("40608000", sky.GetSerializeInfo().hColorTint);

        sky.On();
        battle.Wait(0.5);
        Assert.Equal(0.5, sky.colorTint.A, 0.03);
        // This makes 1.1 s since On, past the end of a rise that stood at half after 0.5 s. It
        // ends at full alpha, not at the 80 that was loaded.
        battle.Wait(0.6);
        Assert.Equal(1, sky.colorTint.A);
    }

    [Fact]
    public void AFixedEffectIsShownForItsTimeThenFadesAndGoes()
    {
        using var battle = Battle.Loaded(new Sketch(0));
        var effect = WorldManager.NewEffectOnObject(Effect("shockWave"), battle.Tile(0, 0).Object, Vector3.UnitZ, 1, 1, 1, 0.05f);
        var model = effect.GetAllBelow<Model>()[0];
        var alpha = model.Tint.A;

        // One second at full tint, then one more from the first drop in alpha until the effect is
        // gone.
        Assert.Equal(1, battle.WaitUntil(() => model.Tint.A < alpha), 0.02);
        Assert.Equal(1, battle.WaitUntil(() => !effect.Exists()), 0.02);
    }

    /// <summary>Both fades of the world's own effects: 51 steps of 0.04 s, and 20 of 0.025 s, which are not whole frames.</summary>
    [Theory]
    [InlineData(false, 1 + 2.04)]
    [InlineData(true, 0.35 + 0.5)]
    public void AnEffectGoesWhenItsTimeAndTheStepsOfItsFadeHavePassed(bool isShot, double seconds)
    {
        using var battle = Battle.Loaded(new Sketch());
        var (archer, target) = (battle.Place("calm_hope", -2, 0), battle.Place("angry_doubt", 2, 0));
        battle.Wait(1);

        var effect = isShot
            ? WorldManager.NewEffectShotOnObject(Effect("launch_range3"), 0, archer, target, Vector3.UnitX, 1, 0.35f)
            : WorldManager.NewEffectOnObject(Effect("shockWave"), battle.Tile(0, 0).Object, Vector3.UnitZ, 1, 1, 2, 0.02f);

        Assert.Equal(seconds, battle.WaitUntil(() => !effect.Exists()), 0.02);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotFollowsItsTargetUnlessThatDies(bool dies)
    {
        using var battle = Battle.Loaded(new Sketch());
        var (archer, target) = (battle.Place("calm_hope", -2, 0), battle.Place("angry_doubt", 2, 0));
        battle.Wait(1);
        var stood = target.Transform.Position;
        var shot = WorldManager.NewEffectShotOnObject(Effect("launch_range3"), 0, archer, target, Vector3.UnitX, 1, 0.35f);

        battle.Wait(0.1);
        target.comLife!.HP = dies ? 0 : 1;
        target.Transform.Position += Vector3.UnitZ;
        // With the 0.1 s before, 0.4 s have passed: the flight of 0.35 s is over, but the fade of
        // 0.5 s still keeps the shot in being.
        battle.Wait(0.3);

        // A living target is hit where it has moved to, a dead one where it stood before the move,
        // both half a unit above the ground.
        var chest = (dies ? stood : target.Transform.Position) + new Vector3(0, 0.5f, 0);
        Assert.Equal(0, Vector3.Distance(chest, shot.Transform.Position), 0.001);
        battle.WaitUntil(() => !shot.Exists());
    }

    private static Template? Effect(string key) => Instance.descriptionManager.GetResourceTemplate(key);
}

/*
 * Extension methods that fetch a unit's components through Require and build readings or orders on
 * them, so that tests can chain calls on the entity itself.
 */
using Darvix.Engine.Models;
using Darvix.Pieces;
using Darvix.World;

namespace Darvix.Tests.Game.Pieces.Units;

/// <summary>Short ways to set units going and to read how they fare.</summary>
internal static class Skirmish
{
    public static EntityAI Brain(this Entity unit) => unit.Object.Require<EntityAI>();

    public static EntityLife Life(this Entity unit) => unit.Object.Require<EntityLife>();

    public static EntityMove Legs(this Entity unit) => unit.Object.Require<EntityMove>();

    public static EntityAI.State State(this Entity unit) => unit.Brain().GetAICurrentState;

    /// <summary>
    /// Health missing from the maximum, so healing lowers it and an unhurt unit gives 0.
    /// </summary>
    public static float Wounds(this Entity unit) => unit.Life().MaxHP - unit.Life().HP;

    /// <summary>
    /// Needs an active model whose parts all have an alpha above 0.49; one faded part makes the
    /// unit count as invisible.
    /// </summary>
    public static bool IsVisible(this Entity unit) =>
        unit.Object.Child("character_01") is { IsActive: true } model && model.GetAllBelow<Model>().TrueForAll(part => part.Tint.A > 0.49f);

    public static Entity Awake(this Entity unit)
    {
        unit.Brain().SetAwake();
        return unit;
    }

    /// <summary>Draws a path and gives the order, as lifting the finger does.</summary>
    public static bool WalkTo(this Entity unit, Cell goal)
    {
        // The path has to start on the unit's current tile and be ended before the move command is
        // given, whose result is returned.
        var path = unit.Object.Require<EntityPathDrawing>();
        path.BeginPath(unit.Tile);
        path.AddPath(goal);
        path.EndPath();
        return unit.Brain().SetCommandMove();
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Darvix.Pieces;

/// <summary>
/// Moves a unit with three state machines that run side by side: navigation walks a path, plop snaps the unit to the centre of a
/// cell, and drop takes it through a hole and back onto the field.
/// </summary>
public sealed partial class EntityMove : UnitComponent
{
    public override void OnCreate()
    {
        InitializeFSM_navigation();
        InitializeFSM_plop();
        InitializeFSM_drop();
    }

    /// <summary>Whether the unit can chase the target. An order lets it chase beyond its sight.</summary>
    public bool IsMovable([NotNullWhen(true)] Entity? target, bool isForce)
    {
        if (Entity.IsDead(target) || IsFalling(target) || description.sight == 0)
        {
            return false;
        }

        return isForce || entity.GetHexagonDistance(target) <= description.sight;
    }

    protected override void OnStep()
    {
        navigation.Update();
        plop.Update();
        drop.Update();
    }
}

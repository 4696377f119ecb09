namespace Darvix.Pieces;

/// <summary>A part of an entity that reacts when the entity dies or the world closes.</summary>
public interface IDieListener
{
    void OnDie();
}

namespace Darvix.Pieces;

/// <summary>A part of a unit that reacts when the player's finger presses or releases the unit.</summary>
public interface ISelectListener
{
    void OnSelect(bool select);
}

namespace Darvix.Backend.State;

/// <summary>Stored by number with the open battle, so the order must stay.</summary>
internal enum BattleMode
{
    Galaxy,
    Constellation,
    Trauma,
}

namespace Darvix.Backend.State;

internal enum BattleMode
{
    Galaxy,
    Constellation,
    Trauma,
}

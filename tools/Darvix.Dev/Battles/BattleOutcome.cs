namespace Darvix.Dev.Battles;

/// <summary>A battle is won when its last wave has ended, and lost when the whole squad has died.</summary>
public enum BattleOutcome
{
    Undecided,
    Won,
    Lost,
}

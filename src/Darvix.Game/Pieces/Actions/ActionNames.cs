namespace Darvix.Pieces;

/// <summary>The table row names that give an action prop its behaviour.</summary>
public static class ActionNames
{
    public const string CountMat = "action_countMat";
    public const string PinMessage = "action_pinMessage";
    public const string TipMessage = "action_tipMessage";
    public const string TouchEffectMat = "action_touchEffectMat";
}

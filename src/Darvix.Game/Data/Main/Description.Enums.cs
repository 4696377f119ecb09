namespace Darvix.Data;

public sealed partial class Description
{
    /// <summary>What a row describes.</summary>
    public enum Type
    {
        none = 0,
        Unit = 10,
        Trauma = 15,
        Supporter = 16,
        Cell = 20,
        Prop = 30,
        ActionProp = 35,
        ActionPropIgnore = 36,
        Drama = 40,
        Shot = 50,
        Map = 70,
        Wealth = 80,
        Item = 82,
        MessageWin = 90,
        MessageLose = 91,
    }

    /// <summary>Whether a cell is a wall, a floor or a hole.</summary>
    public enum BlockState
    {
        unpass,
        pass,
        drop,
    }

    /// <summary>The tab of the editor's palette that lists a prop.</summary>
    public enum SeasonType
    {
        common,
        spring,
        summber,
        fall,
        winter,
    }

    /// <summary>What a spawner brings onto the field.</summary>
    public enum GenerateType
    {
        none,
        player1,
        player2,
        player3,
        unit,
        drama,
        actionprop,
        etc,
    }

    /// <summary>The currencies.</summary>
    public enum WealthType
    {
        none,
        gem,
        heart,
    }

    /// <summary>The kinds of accessory.</summary>
    public enum ItemType
    {
        none = 0,
        headgear = 11,
        earing = 12,
        facegear = 13,
        necklace = 21,
        grabItem = 31,
        ring = 41,
        bracelet = 42,
        shoes = 51,
        ankleBracelet = 52,
    }

    /// <summary>How the girl holds an accessory in her hand.</summary>
    public enum ItemAnimation
    {
        none,
        sword,
        stick,
        bow,
    }
}

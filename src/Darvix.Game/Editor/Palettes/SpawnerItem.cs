using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>An entry of the three spawner palettes, with the wave in which the spawners that it places will fire.</summary>
public abstract class SpawnerItem : PaletteItem
{
    public const int LastWave = 50;

    protected const int PlayerSide = 1;
    protected const int EnemySide = -1;
    protected const int NeutralSide = 2;

    /// <summary>The kinds of spawner. Every entry is the first: it is the row that decides.</summary>
    public enum Type
    {
        UnitGenerator,
        Player1,
        Player2,
        Player3,
        Type_None,
    }

    public Type type => Type.UnitGenerator;

    public bool isAttacker => false;

    public int waveIndex { get; private set; }

    protected string SideName => description?.intTeamSide switch
    {
        null => Nothing,
        PlayerSide => "[0000FFFF]ally",
        EnemySide => "[FF0000FF]enemy",
        _ => "all",
    };

    internal override void Describe(SceneObject window, bool isDelete)
    {
        window.SetText("selectInfo/id", $"id: {Shown(description?.id)}");
        window.SetText("selectInfo/name", $"name: {Shown(description?.name)}");
        window.SetText("selectInfo/wave", $"wave: {waveIndex}");
    }

    protected override void Fill(SceneObject line, Description row, Action select)
    {
        line.OnClick("minus", () => StepWave(-1));
        line.OnClick("plus", () => StepWave(1));

        void StepWave(int step)
        {
            waveIndex = Math.Clamp(waveIndex + step, 0, LastWave);
            line.SetText("waveValue", waveIndex);
            select();
        }
    }
}

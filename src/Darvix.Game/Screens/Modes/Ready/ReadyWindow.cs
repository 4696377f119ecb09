using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The window over a map that is loaded but not yet started: who will fight, a way back, and the play button.</summary>
public abstract class ReadyWindow : UIWindow
{
    protected static SimpleAudioClipArray clipPlay { get; } =
        new("Voice/voice_bowTarget01", "Voice/voice_stickTarget01", "Voice/voice_swordTarget01");

    private UnitList Units => field ??= new(Object.Child("monster"));

    public void InitializeMonsterGrid() => Units.InitializeMonsterGrid();

    public SceneObject? makeMonsterGirdItemByShotEntity(Entity spawner) => Units.makeMonsterGirdItemByShotEntity(spawner);

    protected abstract void OnBack();

    protected abstract void OnPlay();

    protected override void OnCreate() => Object.OnClick("menuSystem/back", OnBack);

    protected override void OnShow()
    {
        Object.SetActive("title", false);
        Object.SetActive("message", false);
        Object.OnClick("play", OnPlay);
        InitializeMonsterGrid();
    }
}

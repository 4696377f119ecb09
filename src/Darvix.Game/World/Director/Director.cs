using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.World;

/// <summary>Plays a map's script: its wave scenes, one after another. It also keeps the battle's statistics and buffs.</summary>
public sealed partial class Director : Component
{
    /// <summary>The director and its scenes think ten times a second.</summary>
    private const float UpdateInterval = 0.1f;

    // Boss spawners have ids strictly between these.
    private const int BossSpawnersAbove = 502000;
    private const int BossSpawnersBelow = 505000;

    private readonly EnumStateMachine<SqenceState> squenceFsm = new() { updateInterval = UpdateInterval };
    private readonly OrderedDictionary<int, Scene> squence = [];
    private int currentScene;
    private SqenceState current;

    /// <summary>Told that the last wave has ended.</summary>
    public delegate void OnTriggerd();

    /// <summary>Before, during and after the script.</summary>
    public enum SqenceState
    {
        Ready,
        Action,
        Cut,
    }

    public OnTriggerd? onTriggered { get; set; }

    /// <summary>Whether the script had ended by the director's last step.</summary>
    public bool IsTriggerd => current == SqenceState.Cut;

    public bool Started { get; private set; }

    public Buff getBuff { get; } = new();

    public Stats getStats { get; } = new();

    /// <summary>The scenes themselves, in the order in which they play.</summary>
    public IReadOnlyList<Scene> getSquenceValues => squence.Values;

    public IEnumerable<Scene> setSquenceValues
    {
        set
        {
            // Copied first, because they may be the director's own list.
            List<Scene> scenes = [.. value];
            squence.Clear();
            scenes.ForEach(AddScene);
        }
    }

    private static Entities Registry => WorldManager.Current.entities;

    /// <summary>Starts the waves and wakes the units.</summary>
    public void SetStart()
    {
        Action();
        if (!Started)
        {
            Started = true;
            Registry.testAwakeAllUnit();
        }
    }

    public void Action()
    {
        if (squenceFsm.Is(SqenceState.Ready))
        {
            squenceFsm.SetState(SqenceState.Action);
        }
    }

    public void Cut()
    {
        if (squenceFsm.Is(SqenceState.Action))
        {
            squenceFsm.SetState(SqenceState.Cut);
            onTriggered?.Invoke();
        }
    }

    public void Clear()
    {
        squence.Clear();
        onTriggered = null;
        squenceFsm.SetState(SqenceState.Ready);
        getStats.Clear();
        Started = false;
    }

    /// <summary>Appends a scene, or puts it in the place of the one with the same index.</summary>
    public void AddScene(Scene scene) => squence[scene.index] = scene;

    public void RemoveScene(Scene scene) => squence.Remove(scene.index);

    /// <summary>Brings the first wave's bosses on before the battle starts, for the player to look at.</summary>
    public void PreShotActionTrauma(float deleay)
    {
        var bosses = UnfiredSpawners(wave: 0).Where(spawner => spawner.description.id is > BossSpawnersAbove and < BossSpawnersBelow);
        foreach (var spawner in Dice.Shuffled(bosses))
        {
            spawner.Shot(deleay);
        }
    }

    public SerializeInfo GetSerializeInfo() => new() { squence = [.. squence.Values.Select(scene => scene.GetSerializeInfo())] };

    public void Deserialize(SerializeInfo? si, EntityPersist.Additional? additional)
    {
        Clear();
        if (si is null)
        {
            return;
        }

        foreach (var record in (si.squence ?? []).OfType<SerializeInfo.Scene>())
        {
            var scene = new Scene();
            scene.Initialize(record.index, record.forAction, record.value_forAction, record.forCut, record.value_forCut, record.message);
            AddScene(scene);
        }

        getBuff.Initialize(additional);
    }

    protected override void OnAttached()
    {
        squenceFsm.SetCallback(SqenceState.Action, _ => PlayScene(0), UpdateScene);
        squenceFsm.SetState(SqenceState.Ready);
    }

    protected override void OnStep()
    {
        squenceFsm.Update();
        current = squenceFsm.GetCurrent();
    }

    private static IEnumerable<EntityShot> UnfiredSpawners(int wave) =>
        Registry.getListShots.Select(entity => entity.comShot).OfType<EntityShot>().Where(shot => shot.index == wave && !shot.Triggered);

    private void PlayScene(int position)
    {
        currentScene = position;
        if (position >= squence.Count)
        {
            Cut();
        }
    }

    private void UpdateScene()
    {
        var scene = currentScene < squence.Count ? squence.GetAt(currentScene).Value : null;
        scene?.Update();
        if (scene is not { IsTriggered: false })
        {
            PlayScene(currentScene + 1);
        }
    }
}

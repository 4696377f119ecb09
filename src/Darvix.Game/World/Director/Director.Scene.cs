using Darvix.Engine.Core;
using Darvix.Foundation;

namespace Darvix.World;

public sealed partial class Director
{
    /// <summary>One wave: its start trigger fires its spawners, and once they have spawned its end trigger ends it.</summary>
    public sealed partial class Scene
    {
        /// <summary>The message of a wave without a banner.</summary>
        public const string NoBanner = "NULL";

        private const float readonly_update_interval = UpdateInterval;
        private const float FirstSpawnDelay = 1;
        private const float SpawnInterval = 0.5f;

        private readonly EnumStateMachine<State> fsm = new();

        /// <summary>Before, during and after the wave.</summary>
        public enum State
        {
            Ready,
            Action,
            Cut,
        }

        /// <summary>The wave's number, which its spawners carry too.</summary>
        public int index { get; set; }

        public func_type funcType_ForAction { get; set; }

        public int value_forAction { get; set; }

        public func_type funcType_ForCut { get; set; }

        public int value_forCut { get; set; }

        /// <summary>The language key of the wave's banner, or <see cref="NoBanner"/>. A missing one is kept missing and shows none.</summary>
        public string? message { get; set; } = "";

        public State currentState => fsm.GetCurrent();

        public bool IsTriggered => currentState == State.Cut;

        /// <summary>Whether the wave has brought one of the player's units.</summary>
        public bool IsGeneratedPlayer { get; private set; }

        /// <summary>Makes the scene ready to play. Without this it is mere data, as the editor uses it.</summary>
        public void Initialize(
            int index, func_type type_forAction, int forActionValue, func_type type_forCut, int forCutValue, string? message)
        {
            this.index = index;
            (funcType_ForAction, value_forAction) = (type_forAction, forActionValue);
            (funcType_ForCut, value_forCut) = (type_forCut, forCutValue);
            this.message = message;
            IsGeneratedPlayer = false;

            fsm.SetCallback(State.Ready, onUpdate: AwaitStart);
            fsm.SetCallback(State.Action, _ => StartWave(), AwaitEnd);
            fsm.SetCallback(State.Cut, _ => DismissHints(), () => Debug.LogError("Cut"));
            fsm.updateInterval = readonly_update_interval;
            fsm.SetState(State.Ready);
        }

        public void Update() => fsm.Update();

        /// <summary>Whether every spawner of the wave has spawned.</summary>
        public bool isFinishAction()
        {
            foreach (var entity in Registry.getListShots)
            {
                if (entity.waveIndex != index || entity.comShot is not { } spawner)
                {
                    continue;
                }

                if (!spawner.Triggered)
                {
                    return false;
                }

                IsGeneratedPlayer |= spawner.description.IsPlayerSpawner;
            }

            return true;
        }

        public SerializeInfo.Scene GetSerializeInfo() => new()
        {
            index = index,
            forAction = funcType_ForAction,
            value_forAction = value_forAction,
            forCut = funcType_ForCut,
            value_forCut = value_forCut,
            message = message,
        };

        private static IWaveBanner? FindBanner() =>
            Instance.windowManager.Find<IWaveBanner>(WINDOW_GAME_INGAME_WAVE)
            ?? Instance.windowManager.Find<IWaveBanner>(WINDOW_EDITOR_INGAME_WAVE);

        private void AwaitStart()
        {
            if (Holds(funcType_ForAction, value_forAction))
            {
                fsm.SetState(State.Action);
            }
        }

        private void AwaitEnd()
        {
            if (isFinishAction() && Holds(funcType_ForCut, value_forCut))
            {
                fsm.SetState(State.Cut);
            }
        }

        private bool Holds(func_type trigger, int value) =>
            !TryGetTriggerFunc(out var test, trigger) || test(value, fsm.GetCurrentUpdateCount());

        private void StartWave()
        {
            if (message is { } words and not NoBanner)
            {
                Debug.Log($"Message : {words}");
                FindBanner()?.SelfShow(words);
            }

            foreach (var (i, spawner) in Dice.Shuffled(UnfiredSpawners(index)).Index())
            {
                spawner.Shot(FirstSpawnDelay + (SpawnInterval * i));
            }
        }

        private void DismissHints()
        {
            // A copy, because a hint whose wave is over takes itself off the list.
            foreach (var hint in Registry.getListActionPropIgnores.ToArray())
            {
                if (hint.comEntityPinMessage is { } pin)
                {
                    pin.OnCutWaveIndex(index);
                }
                else if (hint.comEntityTipMessage is { } tip)
                {
                    tip.OnCutWaveIndex(index);
                }
                else
                {
                    hint.comTouchEffectMat?.OnCutWaveIndex(index);
                }
            }
        }
    }
}

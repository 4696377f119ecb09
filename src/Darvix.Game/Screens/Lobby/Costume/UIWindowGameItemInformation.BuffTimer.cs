using Darvix.Foundation;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

public sealed partial class UIWindowGameItemInformation
{
    /// <summary>Follows the buff of the shown accessory until it has run out.</summary>
    public sealed class BuffTimer
    {
        private readonly TimeCounter counterUpdate = new(1);

        /// <summary>Not worn, worn, or worn with its buff running.</summary>
        public enum State
        {
            none,
            Equip,
            Buff,
        }

        public State state { get; private set; }

        public Item? item { get; private set; }

        public void Initialize(Item shown)
        {
            var isWorn = Instance.userManager.getCostume.getSlot.GetValueOrDefault(shown.slot)?.id == shown.id;
            item = shown;
            state = !isWorn ? State.none : shown.IsBuffRunning ? State.Buff : State.Equip;
            counterUpdate.Init();
        }

        /// <returns>Whether another second of a running buff has passed.</returns>
        public bool Tick()
        {
            if (state != State.Buff || !counterUpdate.IsElapsed())
            {
                return false;
            }

            state = item is { IsBuffRunning: true } ? State.Buff : State.Equip;
            return true;
        }
    }
}

/*
 * Ties the buff of a worn accessory to two scene objects, the marker in the window and the piece
 * on the girl. Initialize stores both and picks the first state, SetState turns a state into
 * visible parts, and Update, called from the window's UpdateUI, notices when the buff runs out. A
 * tap on the marker's button leads to del_BuffOn, whose reply passes through ApplyStart into the
 * user's data before the state changes to TIME.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

public sealed partial class UIWindowGamePersona
{
    /// <summary>
    /// Looked up at each use and null when the window is not found, hence the conditional calls on
    /// it.
    /// </summary>
    private static UIWindowGamePersona? Lobby => Instance.windowManager.Find<UIWindowGamePersona>();

    /// <summary>The buff of one worn accessory: a start button beside it while the buff is off, a glitter on it while it runs.</summary>
    public sealed class BuffSlotItem
    {
        /// <summary>
        /// Limits the expiry check in Update to about once a second.
        /// </summary>
        private readonly TimeCounter timeCounterUpdate = new(1);
        private SceneObject? goUISlotItem;
        private SceneObject? goBoneSlotItem;
        private Item? slotItem;

#pragma warning disable CS8981 // The capitalised name belongs to the property.
        /// <summary>OFF waits to be started, TIME runs.</summary>
        public enum state
        {
            NONE,
            OFF,
            TIME,
            ON,
        }
#pragma warning restore CS8981

        /// <summary>
        /// Stays NONE until Initialize has run, and in that state Update does nothing.
        /// </summary>
        public state State { get; private set; }

        public void Initialize(SceneObject marker, SceneObject piece, Item item)
        {
            timeCounterUpdate.Init();
            (goUISlotItem, goBoneSlotItem, slotItem) = (marker, piece, item);
            marker.Active = true;
            // Must come after the fields are assigned, since SetState returns early without a
            // marker or an item.
            SetState(item.IsBuffRunning ? state.TIME : state.OFF);
        }

        public void SetState(state next)
        {
            if (goUISlotItem is null || slotItem is null)
            {
                return;
            }

            // Both parts are hidden first, so a state shows just what its own branch turns on
            // again: OFF the button, the others neither.
            goUISlotItem.SetActive("button", false);
            goUISlotItem.SetActive("progress", false);
            // An item without a row in the table keeps its former State and is left with both
            // parts hidden.
            if (Instance.descriptionManager.GetByID(slotItem.id) is not { } row)
            {
                return;
            }

            State = next;
            // An effect made earlier is looked up before a new one is created, so repeated starts
            // do not pile up copies on the piece.
            if (next == state.TIME)
            {
                (FindEffect(row) ?? AddEffect(row))?.Active = true;
            }
            else if (next == state.OFF)
            {
                goUISlotItem.SetActive("button", true);
                goUISlotItem.SetImage("button/icon", row.iconName);
                goUISlotItem.OnClick("button", del_BuffOn);
                FindEffect(row)?.Active = false;
            }
        }

        public void Update()
        {
            // The state is tested first, so the counter is consulted solely while the buff runs.
            if (State == state.TIME && timeCounterUpdate.IsElapsed() && slotItem is { IsBuffRunning: false })
            {
                SetState(state.OFF);
                Lobby?.RefreshBuffSet();
            }

            // A separate test, not an else: a buff that has just expired above is already OFF
            // here, and its button is pinned to the piece in the same step.
            if (State == state.OFF && goBoneSlotItem.Exists())
            {
                goUISlotItem?.PinTo(goBoneSlotItem);
            }
        }

        /// <summary>Starts the buff for one message token, of a kind that the backend chooses.</summary>
        public void del_BuffOn()
        {
            if (Instance.userManager.getMessageBox.count <= 0)
            {
                Instance.windowManager.ShowWindowMessageOK(LanguageManager.Text("not enough message"));
                return;
            }

            new BackendAction(AWSManager.lambda_PATTERN.costume, "buff") { ["id"] = slotItem?.id }.SendAndWait(reply =>
            {
                // All three numbers are needed; if one is missing, the user's data stay as they
                // are.
                if (reply.Number("id") is { } id && reply.Number("btime") is { } start && reply.Number("messageid") is { } message)
                {
                    ApplyStart(id, start, message);
                }

                clipBuffOn.Play();
                SetState(state.TIME);
            });
        }

        private static void ApplyStart(int itemId, int start, int messageId)
        {
            var user = Instance.userManager;
            // The item is taken from the inventory by the id in the reply. An unknown id gives
            // null, and the assignments below are then skipped.
            var item = user.getCostume.getInventory.GetValueOrDefault(itemId);
            item?.btime = start;
            item?.buffMessageid = messageId;
            // The spent token is taken off the local count, for example from 3 to 2, before
            // RefreshMessage redraws it.
            user.getMessageBox.message.GetValueOrDefault(messageId)?.value -= 1;
            Lobby?.RefreshMessage();
            Lobby?.RefreshBuffSet();
            if (Instance.windowManager.Find<UIWindowGameShowMessageConsum>() is { } popup
                && Instance.descriptionManager.TryGetValue(out var message, messageId))
            {
                // The popup gets its item before ShowSelf opens it.
                popup.buffItem = item;
                popup.ShowSelf(message);
            }
        }

        private SceneObject? EffectHolder => SceneUtil.FindRecursively(goBoneSlotItem, "buffEffectsDummy");

        /// <summary>
        /// An empty template name means that this accessory has no effect; AddEffect applies the
        /// same rule.
        /// </summary>
        private SceneObject? FindEffect(Description row) =>
            string.IsNullOrEmpty(row.buffEffectTemplateName) ? null : EffectHolder?.Find(row.buffEffectTemplateName);

        private SceneObject? AddEffect(Description row)
        {
            var key = row.buffEffectTemplateName;
            if (string.IsNullOrEmpty(key)
                || EffectHolder is not { } holder
                || Instance.descriptionManager.GetResourceTemplate(key)?.Instantiate(holder) is not { } effect)
            {
                return null;
            }

            // FindEffect searches by this name, so without it the next start would add a second
            // effect.
            effect.Name = key;
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            return effect;
        }
    }
}

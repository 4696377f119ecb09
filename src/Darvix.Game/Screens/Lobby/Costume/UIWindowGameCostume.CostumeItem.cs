using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

public sealed partial class UIWindowGameCostume
{
    /// <summary>One entry of the list: the player's own item, and the object that shows it.</summary>
    public sealed class CostumeItem(Item item, SceneObject goItem)
    {
        private static readonly Color LockedTint = new(0.4f, 0.4f, 0.4f, 1);

        /// <summary>Whether the accessory is worn, owned or neither.</summary>
        public enum STATE
        {
            NONE,
            CURRENT,
            SELECTABLE,
            LOCKED,
        }

        /// <summary>The entry's place in the list, which decides the lines to its neighbours.</summary>
        public enum STYLE
        {
            NONE,
            HEAD,
            BODY,
            TAIL,
        }

        public Item item { get; } = item;

        public SceneObject goItem { get; } = goItem;

        public STATE State
        {
            get;
            set
            {
                field = value;
                var isLocked = value == STATE.LOCKED;
                goItem.SetActive("item/select", value == STATE.CURRENT);
                goItem.SetActive("item/lock", isLocked);
                goItem.Part<Sprite>("item/Sprite")?.Color = isLocked ? LockedTint : Color.White;
                goItem.SetText("value", isLocked ? LanguageManager.Text("locked") : $"+{(int)item.level}");
            }
        }

        public STYLE Style
        {
            get;
            set
            {
                field = value;
                goItem.SetActive("nextLine", value is STYLE.HEAD or STYLE.BODY);
                goItem.SetActive("prevLine", value is STYLE.BODY or STYLE.TAIL);
            }
        }
    }
}

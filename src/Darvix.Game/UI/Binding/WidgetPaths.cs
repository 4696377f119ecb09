using System.Globalization;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.UI;

/// <summary>
/// Reaches the widgets below an object by path: "wealth/gem/Label" finds each name anywhere below the one before it, and ""
/// is the object itself. A widget that is missing is a fault, and is passed over.
/// </summary>
public static class WidgetPaths
{
    extension(SceneObject? root)
    {
        public SceneObject? Part(string path)
        {
            var part = root;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                part = SceneUtil.FindRecursively(part, name);
            }

            if (part is null && root.Exists())
            {
                Stage.Current.Faults.Report($"Not Found GameObject {path} in {root.Path}");
            }

            return part;
        }

        public T? Part<T>(string path)
            where T : Component => root.Part(path).As<T>();

        /// <summary>The component that the object itself must have.</summary>
        public T? As<T>()
            where T : Component
        {
            var component = root?.Get<T>();
            if (component is null && root is not null)
            {
                var kind = typeof(T) == typeof(UIButtonDelegator) ? "ButtonDelegator" : $"UI{typeof(T).Name}";
                Stage.Current.Faults.Report($"Not Found Component {kind} from {root.Name} ({root.Path})");
            }

            return component;
        }

        public void SetText(string path, string text) => root.Part<Label>(path)?.Text = text;

        public void SetText(string path, int number) => root.SetText(path, number.ToString(CultureInfo.InvariantCulture));

        /// <summary>Writes a name that the player gave, on one line at the label's own size: cut in its middle if it is too long.</summary>
        public void SetOneLine(string path, string text)
        {
            if (root.Part<Label>(path) is not { } label)
            {
                return;
            }

            label.Text = text;
            if (IsOneLine(label))
            {
                return;
            }

            // The most characters that can be kept at each end, found by halving.
            var starts = StringInfo.ParseCombiningCharacters(text);
            var (kept, over) = (0, (starts.Length + 1) / 2);
            while (over - kept > 1)
            {
                var tried = (kept + over) / 2;
                label.Text = Cut(tried);
                (kept, over) = IsOneLine(label) ? (tried, over) : (kept, tried);
            }

            label.Text = Cut(kept);

            string Cut(int ends) => $"{text[..starts[ends]]}…{text[(ends == 0 ? text.Length : starts[^ends])..]}";
        }

        /// <summary>Writes the text of a language key.</summary>
        public void Localize(string path, string key) => root.SetText(path, LanguageManager.Text(key));

        /// <summary>Writes the text of a language key, with its placeholders filled in.</summary>
        public void Localize(string path, string key, params ReadOnlySpan<object?> arguments) =>
            root.SetText(path, LanguageManager.Text(key, arguments));

        public void SetImage(string path, string image) => root.Part<Sprite>(path)?.Image = image;

        public void SetBar(string path, float share) => root.Part<ProgressBar>(path)?.Value = share;

        public void SetActive(string path, bool active) => root.Part(path)?.Active = active;

        /// <summary>Replaces what a button does; null makes it do nothing.</summary>
        public void OnClick(string path, Action? action) =>
            root.Part<UIButtonDelegator>(path)?.clickDelegate = action is null ? null : _ => action();

        /// <summary>Does what a click on the button would.</summary>
        public void Click(string path) => root.Part<UIButtonDelegator>(path)?.DoClick();
    }

    private static bool IsOneLine(Label label) => !label.Overflows && label.FittedSize >= label.FontSize;
}

using Darvix.Data;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>A list that asks for one row of the main table, and closes on the answer. No scene registers one yet.</summary>
public abstract class DescriptionPicker : UIWindowGrid
{
    /// <summary>All pickers look alike.</summary>
    public const string TemplateName = "UIWindowEditorSelectDescription";

    /// <summary>Told which row was picked.</summary>
    public delegate void SelectDelegate(Description description);

    public SelectDelegate? selectDelegate { get; set; }

    protected abstract bool Lists(Description row);

    protected override void OnCreate() => Object.OnClick("exit", SelfHide);

    protected override void OnShow()
    {
        foreach (var row in Instance.descriptionManager.getDicDescriptions.Values.Where(Lists))
        {
            var line = AddItem("UIWindowEditorSelectDescriptionItem");
            line.Name = $"{row.id}";
            line.SetText("id", $"ID :{row.id}");
            line.SetText("name", row.name);
            line.SetText("description", "description : none");
            line.SetActive("Icon", (line.Child<TextureBox>("Icon").Texture = row.IconTexture) is not null);
            line.OnClick("select", () =>
            {
                selectDelegate?.Invoke(row);
                SelfHide();
            });
        }
    }
}

/*
 * Lists the map's waves as editable rows and hands the edited list back to the director. Opening
 * the window empties three collections and refills them from the director through Add:
 * dicToolSquence holds the scenes and their order, dicGoScene maps a row to its scene, and rowOf
 * maps an index to its row. Add and DeleteSceneItem must change all three together, because
 * sorting, deleting and replacing each rely on a different one. Handlers in a row write straight
 * to its scene object, while the form below the list builds a new scene from its own fields.
 */
using System.Globalization;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.UI;
using Darvix.World;
using static Darvix.World.Director.Scene;

namespace Darvix.Editor;

/// <summary>Edits the map's waves. A row changes its scene at once; additions and removals reach the director on "exit".</summary>
public sealed class UIWindowEditorDirector : UIWindowGrid
{
    /// <summary>The most characters of a banner's key, typed or read from a map.</summary>
    public const int BannerLength = 200;

    /// <summary>
    /// Its Scenes are what Apply gives to the director, and its PlaceOf decides the order of the
    /// rows on the screen.
    /// </summary>
    private readonly SceneOrder dicToolSquence = new();
    private readonly Dictionary<SceneObject, Director.Scene> dicGoScene = [];

    /// <summary>The row of each listed index, so that a map of many waves is listed without searching the rows for each.</summary>
    private readonly Dictionary<int, SceneObject> rowOf = [];
    private func_type typeForAction;
    private func_type typeForCut = func_type.ENEMY_LESS_THAN;

    /// <summary>The form for a new scene.</summary>
    private SceneObject Form => field ??= Object.Child("editor");

    /// <summary>Makes the row of a scene, after removing the one with the same index.</summary>
    public SceneObject InitializeSceneItem(Director.Scene scene)
    {
        // An index is listed once, so adding a scene with index 3 while another 3 is listed
        // deletes the older row and scene first. The new row is not registered here; Add does
        // that.
        if (rowOf.GetValueOrDefault(scene.index) is { } namesake)
        {
            DeleteSceneItem(namesake);
        }

        var row = UIHelper.InstantiateItem("UIWindowEditorDirectorItem");
        row.Name = $"{scene.index:D4}_SceneItem";
        row.OnClick("btn_remove", () => DeleteSceneItem(row));
        row.SetText("label_index_value", scene.index);
        BindTrigger(row.Child("btn_forAction"), scene.funcType_ForAction, type => scene.funcType_ForAction = type);
        BindTrigger(row.Child("btn_forCut"), scene.funcType_ForCut, type => scene.funcType_ForCut = type);
        BindNumber(row.Child<TextInput>("input_forAction"), scene.value_forAction, value => scene.value_forAction = value);
        BindNumber(row.Child<TextInput>("input_forCut"), scene.value_forCut, value => scene.value_forCut = value);

        var message = row.Child<TextInput>("input_message");
        message.MaxLength = BannerLength;
        // The text is set before the handler is attached, so filling the field cannot write to the
        // scene: a null message stays null until the user types.
        message.Text = scene.message ?? "";
        message.Changed = () => scene.message = message.Text;
        return row;
    }

    public void DeleteSceneItem(SceneObject row)
    {
        // A row that is not registered, such as one already deleted, only causes a refresh. The
        // entry in rowOf is found by scene.index, so an index must not change while its scene is
        // listed.
        if (dicGoScene.Remove(row, out var scene))
        {
            rowOf.Remove(scene.index);
            dicToolSquence.Remove(scene);
            row.Destroy();
        }

        RefreshList();
    }

    public void Apply() => WorldManager.Current.director.setSquenceValues = dicToolSquence.Scenes;

    protected override void OnCreate()
    {
        // The combined delegate runs in order: the scenes are applied first, then the window
        // hides.
        Object.OnClick("exit", (Action)Apply + SelfHide);
        Form.OnClick("btn_update", AddFromForm);
        grid?.Sort = (one, other) => PlaceOf(one).CompareTo(PlaceOf(other));

        // The indexer throws for an unknown row, so Add registers a row in dicGoScene before the
        // grid is refreshed.
        int PlaceOf(Transform row) => dicToolSquence.PlaceOf(dicGoScene[row.Object]);
    }

    protected override void OnShow()
    {
        dicGoScene.Clear();
        rowOf.Clear();
        dicToolSquence.Clear();
        ResetFormTriggers();
        foreach (var scene in WorldManager.Current.director.getSquenceValues)
        {
            Add(scene);
        }

        RefreshList();
    }

    private static int? NumberIn(TextInput input) =>
        int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void Write(TextInput input, long number) => input.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes a button show a trigger type, and step to the next with each press.</summary>
    private static void BindTrigger(SceneObject button, func_type type, Action<func_type> change)
    {
        button.SetText("Label", type.ToString());
        button.OnClick("", () =>
        {
            // The captured parameter holds the button's current type between presses. The last
            // type before END_OF_TYPE, and a value outside the range, go to PASS.
            type = type is >= func_type.PASS and < func_type.END_OF_TYPE - 1 ? type + 1 : func_type.PASS;
            button.SetText("Label", type.ToString());
            change(type);
        });
    }

    private static void BindNumber(TextInput input, int value, Action<int> change)
    {
        Write(input, value);
        input.Changed = () =>
        {
            // Text that is empty, not a whole number or too large for an int is ignored, and the
            // scene keeps its last valid number.
            if (NumberIn(input) is { } number)
            {
                change(number);
            }
        };
    }

    private void ResetFormTriggers()
    {
        (typeForAction, typeForCut) = (func_type.PASS, func_type.ENEMY_LESS_THAN);
        BindTrigger(Form.Child("btn_forAction"), typeForAction, type => typeForAction = type);
        BindTrigger(Form.Child("btn_forCut"), typeForCut, type => typeForCut = type);
    }

    private void AddFromForm()
    {
        var indexField = Form.Child<TextInput>("input_index");
        var actionField = Form.Child<TextInput>("input_forAction");
        var cutField = Form.Child<TextInput>("input_forCut");
        // One unreadable number stops the addition before anything changes, so the form keeps what
        // was typed.
        if (NumberIn(indexField) is not { } index || NumberIn(actionField) is not { } forAction || NumberIn(cutField) is not { } forCut)
        {
            return;
        }

        Add(new()
        {
            index = index,
            funcType_ForAction = typeForAction,
            value_forAction = forAction,
            funcType_ForCut = typeForCut,
            value_forCut = forCut,
        });
        RefreshList();

        // The sum is a long so that it cannot wrap: after 2147483647 the field shows 2147483648,
        // which NumberIn rejects, rather than a negative index.
        Write(indexField, index + 1L);
        Write(actionField, 0);
        Write(cutField, 0);
        ResetFormTriggers();
    }

    private void Add(Director.Scene scene)
    {
        var row = InitializeSceneItem(scene);
        dicToolSquence.Add(scene);
        dicGoScene.Add(row, scene);
        rowOf[scene.index] = row;
        AddGridItem(row);
    }

    private void RefreshList()
    {
        Object.SetActive("empty", dicGoScene.Count == 0);
        RefreshGrid();
    }
}

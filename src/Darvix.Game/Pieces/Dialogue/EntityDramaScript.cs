/*
 * Loads the lines when the component is created and starts on the first step. ScriptNext shows one
 * line and later reveals the next button, whose tap calls ScriptNext again. Once the lines have
 * run out, ScriptEnd fades the panel and the entity is destroyed after a delay. A dialogue without
 * lines takes the same path: ScriptEnd comes after 2 seconds and the removal 1 second later.
 */
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Pieces;

/// <summary>Plays the dialogue "Drama/(row name)" over the battle, a line for each tap, and then removes its entity.</summary>
public sealed partial class EntityDramaScript : EntityComponent, IDieListener
{
    private const float FirstLineDelay = 2;
    private const float NextButtonDelay = 1;
    private const float RemovalDelay = 1;

    private List<DramaScript> listDramaScript = [];
    /// <summary>
    /// Index of the line to show next; equal to the number of lines once the last one is on the
    /// screen.
    /// </summary>
    private int scriptIndex;

    public SceneObject objectDramaDialog { get; set; } = HudLayer.Create("prefabEntityDramaScript");

    private Tween DialogFade => objectDramaDialog.Require<Tween>();

    private SceneObject NextButton => objectDramaDialog.Child("next");

    public override void OnCreate() => InitializeDramaDialog();

    public void InitializeDramaDialog()
    {
        load(Resources.FindText($"Drama/{description.name}"));
        NextButton.Active = false;
        UIHelper.SetChildLabelText(NextButton, "Label", LanguageManager.Text("next"));
        UIHelper.SetButtonDelegate(NextButton, _ =>
        {
            // Hidden before the step forward, so that a quick second tap cannot skip a line.
            // ScriptNext brings the button back after NextButtonDelay, unless the dialogue has
            // ended.
            NextButton.Active = false;
            ScriptNext();
        });
    }

    /// <summary>Takes the lines of a script in the current language. Text that is no script has no lines.</summary>
    public void load(string? json) => listDramaScript = Data.ReadLines(json, LanguageManager.GetInstance().current);

    public void ScriptStart() => After(FirstLineDelay, ScriptNext);

    public void ScriptNext()
    {
        if (scriptIndex >= listDramaScript.Count)
        {
            ScriptEnd();
            return;
        }

        objectDramaDialog.Active = true;
        DialogFade.Replay();
        // The text was already chosen for the language and cut to length by Data.ReadLines; a line
        // without text shows an empty panel.
        UIHelper.SetChildLabelText(objectDramaDialog, "Message", listDramaScript[scriptIndex].script ?? "");
        objectDramaDialog.Find("background")?.Active = true;
        scriptIndex++;
        After(NextButtonDelay, ShowNextButton);
    }

    public void ScriptEnd()
    {
        DialogFade.Play(forward: false);
        After(RemovalDelay, SelfDestroyDeleay);
    }

    /// <summary>
    /// Removes the entity after the same delay as ScriptEnd, but does not play the fade.
    /// </summary>
    public void OnDie() => After(RemovalDelay, SelfDestroyDeleay);

    public void SelfDestroyDeleay() => Registry.Destroy(entity);

    protected override void OnFirstStep() => ScriptStart();

    protected override void OnDestroyed() => objectDramaDialog.Destroy();

    private void ShowNextButton()
    {
        NextButton.Active = true;
        NextButton.Child<Tween>("Background").Replay();
    }
}

/*
 * Switches the parts of a star's template on and off and swaps its images, a method for each look.
 * No state is kept here, so a part stays as the last call left it: the background that
 * ShowInBubble hides comes back only through ShowCleared.
 */
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>Dresses a "UI/Modes/Star", which starts as a locked stage.</summary>
public static class StarFace
{
    public static void ShowDifficulty(SceneObject face, int? mapId)
    {
        // Without a map or its row the difficulty is null, which matches neither pattern, so both
        // level marks go off. Difficulty 2 lights both.
        var difficulty = Instance.descriptionManager.GetByID(mapId ?? TableRow.NoId)?.intDiffcultLevel;
        face.SetActive("level", true);
        face.SetActive("level_1", difficulty is 1 or 2);
        face.SetActive("level_2", difficulty is 2);
    }

    /// <param name="content">"reward" or "refresh".</param>
    public static void ShowInBubble(SceneObject face, string content, bool shown = true)
    {
        face.SetActive("button/Background", false);
        face.SetActive("button/bubble", true);
        face.SetActive($"button/{content}", shown);
    }

    public static void ShowOpen(SceneObject? face)
    {
        face.SetActive("effect", true);
        face.SetImage("button/Background", "IconStarPlay");
    }

    public static void ShowCleared(SceneObject? face)
    {
        face.SetActive("button/Background", true);
        face.SetImage("button/Background", "IconStarComplete");
        face.SetActive("button/reward", false);
        foreach (var line in face.Part("lines")?.Children ?? [])
        {
            line.SetImage("", "LineStarComplete");
        }
    }
}

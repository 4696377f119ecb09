/*
 * Mirrors a unit's walk order from the world onto the screen. EntityPathDrawing holds the flag and
 * markers in the world; at each step the Update methods copy their positions and visibility to
 * widgets made once at creation. ShowHUDFlag picks between the dragging look and the look of a
 * given order, and the line helpers join widgets by their local positions. InitializeHUDFlag must
 * run before InitializeHUDPathPoints, which reads the compPathDrawing that it sets.
 */
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Pieces;

// A walk order on the screen: the flag, with a line back to the unit while it is dragged, and the points of the path.
public sealed partial class EntityHUD
{
    public const int maxHUDPathPointCount = EntityPathDrawing.maxLineDrawCount;

    private const string FlagTemplate = "prefabDestinationFlag";
    private const int LineWidth = 6;

    private static readonly string[] DragParts = ["line", "from", "destPoint", "point"];

    private readonly List<SceneObject> listHUDPathPoints = [];
    private SceneObject? hudFlag;
    private SceneObject? hudFlagFrom;
    private SceneObject? hudFlagLine;
    private bool enableFlagLine;

    public EntityPathDrawing? compPathDrawing { get; set; }

    /// <summary>Sizes and turns a line sprite, which pivots on its left end, to span two points. It does not move it.</summary>
    public static void MakeHUDLine(SceneObject? line, Vector2 from, Vector2 to, int linePadding, int lineWidth)
    {
        if (line?.Get<Sprite>() is { } sprite)
        {
            var span = to - from;
            // From (0, 0) to (30, 40) with a padding of 7, the span is 50 long, so the line is 43
            // wide and turned by about 53 degrees. The floor of 1 keeps the width positive when
            // the points meet or the padding exceeds the span.
            sprite.Size = new Vector2(Math.Max(1, (int)span.Length() - linePadding), lineWidth);
            line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X));
        }
    }

    public static void MakePathLine(SceneObject hudFrom, SceneObject hudTo)
    {
        var line = hudFrom.Find("pathline");
        // Each point owns the line to its successor. For A, B, C the first call lights A's line
        // and hides B's, the second lights B's and hides C's, so the last point ends without one.
        line?.Active = true;
        MakeHUDLine(line, PlaceOf(hudFrom), PlaceOf(hudTo), 0, LineWidth);
        hudTo.Find("pathline")?.Active = false;
    }

    /// <param name="bShow">Whether the flag is shown.</param>
    /// <param name="ready">True while the finger still drags the flag, false once the order is given.</param>
    public void ShowHUDFlag(bool bShow, bool ready)
    {
        if (hudFlag is null)
        {
            return;
        }

        hudFlag.Active = bShow;
        if (bShow)
        {
            enableFlagLine = ready;
            foreach (var part in DragParts)
            {
                hudFlag.Find(part)?.Active = ready;
            }

            // The opposite of the drag parts, so the flag shows either the drag or the given
            // order.
            hudFlag.Find("targeted")?.Active = !ready;
            EnableSelect = false;
        }

        // Runs even for a flag just shown, and hides it again if the world has no active flag to
        // follow.
        UpdateHUDFlagPosition();
    }

    public void DestroyHUDFlag()
    {
        hudFlag?.Destroy();
        (hudFlag, hudFlagFrom, hudFlagLine) = (null, null, null);
    }

    public void DestroyHUDPathPoints()
    {
        listHUDPathPoints.ForEach(point => point.Destroy());
        listHUDPathPoints.Clear();
    }

    private static Vector2 PlaceOf(SceneObject? widget) => widget?.Transform.LocalPosition.XY() ?? Vector2.Zero;

    private void InitializeHUDFlag()
    {
        // Null for a unit without a path drawing; its flag then never stays shown and it gets no
        // path points.
        compPathDrawing = entity.comPathDrawing;
        hudFlag = HudLayer.CreateHidden(FlagTemplate, $"HUDflag-objet-{description.name}");
        hudFlagFrom = hudFlag.Find("from");
        hudFlagLine = hudFlag.Find("line");
    }

    private void InitializeHUDPathPoints()
    {
        // Only the player's units ever have a path, and the enemy comes in crowds.
        for (var i = 0; compPathDrawing is not null && i < maxHUDPathPointCount; i++)
        {
            listHUDPathPoints.Add(HudLayer.CreateHidden("prefabPathPoint", $"PathPoint-{i}"));
        }
    }

    private void UpdateHUDFlagPosition()
    {
        if (hudFlag is not { Active: true } || compPathDrawing?.objFlag is not { Active: true } flag)
        {
            hudFlag?.Active = false;
            return;
        }

        // The flag goes first because the "from" widget hangs below it and would be carried along
        // by a later move. Once both are placed, the local position of "from" is the offset from
        // flag to unit, so the line starts at zero.
        HudLayer.Place(hudFlag, flag.Transform.Position);
        if (enableFlagLine)
        {
            HudLayer.Place(hudFlagFrom, Transform.Position);
            MakeHUDLine(hudFlagLine, Vector2.Zero, PlaceOf(hudFlagFrom), 0, LineWidth);
        }
    }

    private void UpdateHUDPathPoints()
    {
        if (compPathDrawing is null)
        {
            return;
        }

        var markers = compPathDrawing.listDrawPoints;
        var destination = compPathDrawing.GetDestinationDrawPoint();
        SceneObject? previous = null;
        for (var i = 0; i < listHUDPathPoints.Count; i++)
        {
            var point = listHUDPathPoints[i];
            // Widget i stands for marker i; those past the end of the list, or whose marker is
            // inactive, are hidden.
            point.Active = i < markers.Count && markers[i].Active;
            if (!point.Active)
            {
                continue;
            }

            HudLayer.Place(point, markers[i].Transform.Position);
            point.Find("pathPointDest")?.Active = markers[i] == destination;
            point.Find("pathPoint")?.Active = markers[i] != destination;
            // Hidden points do not become the previous one, so with markers 0, 1 and 3 active the
            // line runs from 1 straight to 3. Both ends have been placed by now, which the line's
            // length depends on.
            if (previous is not null)
            {
                MakePathLine(previous, point);
            }

            previous = point;
        }
    }
}

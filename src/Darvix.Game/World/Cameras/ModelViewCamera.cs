namespace Darvix;

/// <summary>The second world's camera. It looks straight at the constellation; a drag tilts the view a little, and it springs back.</summary>
public sealed class ModelViewCamera : DragCamera
{
    private const float Distance = 4;
    private const float MaxTurn = 10;
    private const float RatioPerDrag = 0.5f;
    private const float MinAxisShare = 0.1f;

    private readonly Axis vertical = new();
    private readonly Axis horizontal = new();

    public float DistanceLookAtRatioXAlpha { get => vertical.Value; set => vertical.Value = value; }

    public float DistanceLookAtRatioYAlpha { get => horizontal.Value; set => horizontal.Value = value; }

    public Vector3 getCameraNewPositionDirection =>
        Heading(float.Lerp(-MaxTurn, MaxTurn, vertical.Value), float.Lerp(MaxTurn, -MaxTurn, horizontal.Value));

    public void ResetCamera() => vertical.Value = vertical.Target = 0;

    public override void UpdateDragInfo(Vector2 drag, Vector2 camDrag, float spread)
    {
        var direction = drag.Normalized();
        vertical.Drag(direction.Y, camDrag.Y);
        horizontal.Drag(direction.X, camDrag.X);
    }

    /// <summary>One step, <paramref name="t"/> being its length in sixtieths of a second.</summary>
    public void UpdateModelViewCamera(float t)
    {
        horizontal.Update(IsHeld, t);
        vertical.Update(IsHeld, t);
        Glide(getCameraNewPositionDirection * -Distance, Vector3.Zero, t);
    }

    protected override void OnStep() => UpdateModelViewCamera(1);

    private sealed class Axis
    {
        private readonly Momentum momentum = new();

        public float Value { get; set => field = Ratio(value); } = Level;

        public float Target { get; set; } = Level;

        public void Drag(float share, float distance)
        {
            if (Math.Abs(share) > MinAxisShare)
            {
                Target = Ratio(Target - (RatioPerDrag * distance));
            }
        }

        public void Update(bool isHeld, float t)
        {
            if (!isHeld)
            {
                Target = SprungBack(Value, t);
            }

            var change = Target - Value;
            Value = Target;
            if (momentum.Coast(change, isHeld, t) is { } coasted)
            {
                Value = Target = Ratio(Value + coasted);
            }
        }
    }
}

using Darvix.Engine.Maths;

namespace Darvix.Engine.Models;

/// <summary>The colours and numbers of one model instance, by name.</summary>
public sealed class Material
{
    public const string TintName = "_TintColor";
    public const string ColorName = "_Color";

    private Dictionary<string, Color>? others;

    public static Color NeutralTint => new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Multiplies the model, doubled in colour and alpha: 0.5 changes nothing.</summary>
    public Color Tint { get; set; } = NeutralTint;

    /// <summary>Multiplies the model.</summary>
    public Color Color { get; set; } = Color.White;

    public Color GetColor(string name) => name switch
    {
        TintName => Tint,
        ColorName => Color,
        _ => others?.GetValueOrDefault(name) ?? default,
    };

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case TintName: Tint = value; break;
            case ColorName: Color = value; break;
            default: (others ??= [])[name] = value; break;
        }
    }

    public float GetFloat(string name) => GetColor(name).R;

    public void SetFloat(string name, float value) => SetColor(name, new Color(value, 0, 0));
}

using Darvix.Engine.Maths;

namespace Darvix.Engine.Models;

/// <summary>The sky behind everything: a gradient with a soft glow and stars. The tint's alpha fades it, from 0 to 1.</summary>
public sealed class Backdrop : Model
{
    public Color Up { get => Material.GetColor("_SkyUp"); set => Material.SetColor("_SkyUp", value); }

    public Color Down { get => Material.GetColor("_SkyDown"); set => Material.SetColor("_SkyDown", value); }

    /// <summary>The gradient's exponent: above 1, the lower colour reaches higher.</summary>
    public float Falloff { get => Material.GetFloat("_Power_01"); set => Material.SetFloat("_Power_01", value); }

    /// <summary>The strength of the glow at the horizon.</summary>
    public float Glow { get => Material.GetFloat("_Power_02"); set => Material.SetFloat("_Power_02", value); }

    /// <summary>How many stars there are all around.</summary>
    public int Stars { get; set; } = 2000;

    internal override Vector4 Shade => Material.Tint.Vector * new Vector4(2, 2, 2, 1);
}

/*
 * Keeps the sky's colours, powers and tint in properties and copies them to the dome's material.
 * Initialize must run first to create the dome and find that material; without one, the properties
 * still change but nothing is drawn from them. Loading a map stores its colours with the tint's
 * alpha at 0, and On then runs a routine that raises the alpha step by step. Off runs the same
 * routine downwards.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;

namespace Darvix.World;

/// <summary>The sky dome: a gradient that each map colours, faded in and out by the alpha of its tint.</summary>
public sealed class Sky : Component
{
    private const string Up = "_SkyUp";
    private const string Down = "_SkyDown";
    private const string Power01 = "_Power_01";
    private const string Power02 = "_Power_02";

    private static readonly Color Hidden = new(0.5f, 0.5f, 0.5f, 0);

    private Material? material;

    public SceneObject? goSky { get; private set; }

    public Color colorUp { get; private set; }

    public Color colorDown { get; private set; }

    public Color colorTint { get; private set; }

    public float power_01 { get; private set; }

    public float power_02 { get; private set; }

    public void Initialize()
    {
        if (Instance.descriptionManager.GetResourceTemplate("prefabSkyBall") is not { } dome)
        {
            return;
        }

        goSky = dome.Instantiate(Object);
        material = goSky.GetAllBelow<Model>().FirstOrDefault()?.Material;
        // Reads the template's own colours into the properties, so that they hold real values
        // before any map is loaded. The alpha is then zeroed, which lets the first On pass its
        // test and fade in.
        ResetFromMaterial();
        colorTint = colorTint with { A = 0 };
        SetMaterialTint(Hidden);
    }

    public void On()
    {
        if (colorTint.A < 1)
        {
            Run(coSetAlpha(0, 1, timeRatio: 1));
        }
    }

    /// <summary>
    /// The fade lasts one second. WorldManager.Close calls this after 2.5 s, which gives the 3.5 s
    /// until the world is dark.
    /// </summary>
    public void Off()
    {
        if (colorTint.A > 0)
        {
            Run(coSetAlpha(1, 0, timeRatio: 1));
        }
    }

    /// <summary>Colours the sky. With <paramref name="isInitialize"/> it starts hidden.</summary>
    public void Set(Color up, Color down, Color tint, float power01, float power02, bool isInitialize)
    {
        colorUp = up;
        colorDown = down;
        colorTint = isInitialize ? tint with { A = 0 } : tint;
        power_01 = power01;
        power_02 = power02;
        SetApplyMaterial();
    }

    public void SetApplyMaterial()
    {
        material?.SetColor(Up, colorUp);
        material?.SetColor(Down, colorDown);
        material?.SetFloat(Power01, power_01);
        material?.SetFloat(Power02, power_02);
        SetMaterialTint(colorTint);
    }

    public void SetMaterialTint(Color tint) => material?.Tint = tint;

    /// <summary>
    /// Copies from the material to the properties, the reverse of SetApplyMaterial. With no
    /// material the properties keep their last values.
    /// </summary>
    public void ResetFromMaterial()
    {
        if (material is { } shown)
        {
            var (power01, power02) = (shown.GetFloat(Power01), shown.GetFloat(Power02));
            Set(shown.GetColor(Up), shown.GetColor(Down), shown.Tint, power01, power02, isInitialize: false);
        }
    }

    public void Refresh()
    {
    }

    public void Deserialize(SerializeInfo? info, bool isOn)
    {
        if (info is not null)
        {
            Set(Read(info.hColorUp), Read(info.hColorDown), Read(info.hColorTint), info.power_01, info.power_02, isInitialize: true);
        }

        // A fade begun for the previous map would go on writing its own alpha over the tint just
        // set, so it is stopped before On starts a new one.
        StopRoutines();
        if (isOn)
        {
            On();
        }
    }

    public SerializeInfo GetSerializeInfo()
    {
        // What is saved is what the material shows now, including the alpha of a fade in progress.
        ResetFromMaterial();
        return new SerializeInfo
        {
            hColorUp = SceneUtil.ColorToStringRGBAHex(colorUp),
            hColorDown = SceneUtil.ColorToStringRGBAHex(colorDown),
            hColorTint = SceneUtil.ColorToStringRGBAHex(colorTint),
            power_01 = power_01,
            power_02 = power_02,
        };
    }

    private static Color Read(string? hex) => SceneUtil.StringRBGAHexToColor(hex);

    private IEnumerator<Wait> coSetAlpha(float from, float to, float timeRatio)
    {
        for (var t = 0f; t < 1;)
        {
            // The time is capped at 1, so the last step lands exactly on the target. With
            // timeRatio 1 and steps of 0.4 s, t goes 0.4, 0.8, 1, and a fade from 1 to 0 gives
            // alphas of 0.6, 0.2 and 0.
            t = Math.Min(1, t + (Clock.DeltaTime * timeRatio));
            colorTint = colorTint with { A = float.Lerp(from, to, t) };
            SetMaterialTint(colorTint);
            yield return Wait.NextStep;
        }

        colorTint = colorTint with { A = to };
    }

    /// <summary>The <c>sky</c> part of a world file. Colours are RRGGBBAA; loading ignores the tint's alpha.</summary>
    public sealed class SerializeInfo
    {
        public string? hColorUp { get; set; }

        public string? hColorDown { get; set; }

        public string? hColorTint { get; set; }

        public float power_01 { get; set; }

        public float power_02 { get; set; }
    }
}

using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>An object with a widget or a hit area, as it lies on the screen in this step.</summary>
/// <param name="Object">The object.</param>
/// <param name="ToScreen">From its own space to the screen.</param>
/// <param name="Shade">What its ancestors' alpha and pressed buttons multiply it by.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
public readonly record struct PlacedObject(SceneObject Object, Matrix3x2 ToScreen, Vector4 Shade, Rect Clip);

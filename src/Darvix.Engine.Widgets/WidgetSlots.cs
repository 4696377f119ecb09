using Darvix.Engine.Objects;

namespace Darvix.Engine.Widgets;

/// <summary>The widget and the hit area that an object keeps at hand, for the widget tree's walks.</summary>
public static class WidgetSlots
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The latest widget that joined the object.</summary>
        public Widget? Widget => sceneObject.Slot<Widget>();

        /// <summary>The latest hit area that joined the object.</summary>
        public HitArea? HitArea => sceneObject.Slot<HitArea>();

        internal void EnsureHitArea()
        {
            if (sceneObject.HitArea is null)
            {
                sceneObject.Add<HitArea>();
            }
        }
    }
}

namespace Darvix.Engine.Cameras;

/// <summary>A component that a <see cref="ClickForwarder"/> tells of clicks on its object's collider.</summary>
public interface IClickListener
{
    void OnClick();
}

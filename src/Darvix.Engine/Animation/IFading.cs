namespace Darvix.Engine.Animation;

/// <summary>
/// A component whose alpha covers all that lies below its object, such as a widget. An animation's alpha channel sets the one that
/// joined its object last, and each model below apart.
/// </summary>
public interface IFading
{
    float Alpha { get; set; }
}

/*
 * Lists the moments in a component's life, from resuming to destruction.
 */
namespace Darvix.Engine.Objects;

internal enum ComponentEvent
{
    Resumed,
    Suspended,
    FirstStep,
    Step,
    Animate,
    Destroyed,
}

namespace Darvix.Engine;

internal enum ComponentEvent
{
    Resumed,
    Suspended,
    FirstStep,
    Step,
    Animate,
    Destroyed,
}

using Darvix.Engine.Objects;

namespace Darvix.Foundation;

/// <summary>Hosts the routines of <see cref="Coroutiner"/> for the whole run.</summary>
public sealed class ComponentCoroutiner : Component;

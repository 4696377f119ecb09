using System.Diagnostics;

namespace Vantrel;

/// <summary>The silent log. Its calls, and the building of their messages, exist only in a build that defines DARVIX_TRACE.</summary>
public static class Debug
{
    private const string Symbol = "DARVIX_TRACE";

    [Conditional(Symbol)]
    public static void Log(object? log) => Darvix.Engine.Core.Log.Info($"{log}");

    [Conditional(Symbol)]
    public static void LogWarning(object? log) => Darvix.Engine.Core.Log.Warning($"{log}");

    [Conditional(Symbol)]
    public static void LogError(object? log) => Darvix.Engine.Core.Log.Error($"{log}");
}

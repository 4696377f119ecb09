using System.Diagnostics;
using Darvix.Desktop;
using Darvix.Dev.Commands;

namespace Darvix.Dev.RealWindow;

/// <summary>
/// The game as <c>./play</c> starts it, one program of machine code. <c>./dev bench</c> and <c>./test</c> build it and say
/// where it is, so that what they time and play is what ships; without it, the game runs on the runtime, from its build.
/// </summary>
public static class ShippedGame
{
    public const string Variable = "DARVIX_SHIPPED_GAME";

    private static string? Program => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? path : null;

    /// <summary>The shipped game when it was built, else the built one.</summary>
    public static ProcessStartInfo Launch(string dataFolder, VirtualDisplay? display, params string[] arguments) =>
        Program is { } shipped
            ? RealProgram.Launch([shipped], dataFolder, display, arguments)
            : RealProgram.Launch(typeof(DesktopHost).Assembly, dataFolder, display, arguments);

    /// <summary>Only the shipped game, for the figures that a player feels.</summary>
    public static ProcessStartInfo LaunchShipped(string dataFolder, VirtualDisplay display) =>
        File.Exists(Program)
            ? Launch(dataFolder, display)
            : throw new DevException($"The game as it ships was not found: ./dev bench builds it and sets {Variable}.");
}

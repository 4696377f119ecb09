/*
 * Runs the command named by the first argument, hands it the rest and prints its summary. The exit
 * code is 0 when the verdict holds, 1 when it does not or an expected exception ends it, and 2
 * when no command matches and the usages are listed.
 */
using System.Globalization;
using Darvix.Desktop;
using Darvix.Dev.Commands;
using Darvix.Engine.Content;

// Figures are compared between machines and copied into the docs.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var commands = Discover.All<ICommand>().ToDictionary(command => command.Usage.Split(' ')[0]);
if (args is not [var name, .. var rest] || !commands.TryGetValue(name, out var chosen))
{
    foreach (var command in commands.Values)
    {
        Console.WriteLine($"./dev {command.Usage}\n    {command.Purpose}");
    }

    return 2;
}

try
{
    var verdict = chosen.Run(new Arguments(rest, chosen.Usage));
    Console.WriteLine(verdict.Summary);
    return verdict.Holds ? 0 : 1;
}
catch (Exception exception) when (exception is DevException or ContentException or StartupException or IOException or InvalidDataException)
{
    Console.WriteLine($"{name} failed: {exception.Message}");
    return 1;
}

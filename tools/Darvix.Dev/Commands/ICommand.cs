namespace Darvix.Dev.Commands;

/// <summary>A command of ./dev. Every class that implements this is one.</summary>
public interface ICommand
{
    /// <summary>Its name, then its arguments: "shot TEMPLATE FILE.png [--time SECONDS] [--idle]".</summary>
    string Usage { get; }

    string Purpose { get; }

    Verdict Run(Arguments arguments);
}

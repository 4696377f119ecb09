namespace Darvix.Dev.Checks;

/// <summary>Looks for one kind of mistake in the content, on a bare stage. Every such class is part of ./dev check.</summary>
public interface IContentRule
{
    void Check(CheckReport report);
}

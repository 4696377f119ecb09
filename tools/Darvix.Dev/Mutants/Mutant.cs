namespace Darvix.Dev.Mutants;

/// <summary>One change that the mutation tool made to the code, and what became of it under the tests.</summary>
/// <param name="File">From the top of the checkout.</param>
/// <param name="Status">The tool's word: Killed, Survived, NoCoverage, Timeout...</param>
/// <param name="CoveredBy">The tests that run the changed code.</param>
internal sealed record Mutant(
    string File, int Line, string Status, string Mutator, string Original, string Replacement, string[] CoveredBy);

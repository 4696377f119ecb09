/*
 * Checks that an editor opened for authoring lists a built-in map under its document name, without
 * the "[R]" entry.
 */
using Darvix.Dev.Driver;

namespace Darvix.Tests.Game.Editor;

public sealed class AuthoringTests
{
    [Fact]
    public void TheBuiltInMapsAreTheDocuments()
    {
        using var game = GameDriver.AtEditor(authoring: true);
        new Designer(game).File("load");

        Assert.True(game.Shows("UIGrid/galaxy_01.json"));
        Assert.False(game.Shows("UIGrid/[R]galaxy_01"));
    }
}

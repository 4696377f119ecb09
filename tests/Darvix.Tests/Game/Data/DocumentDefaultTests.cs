using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Darvix.App;
using Darvix.Data;
using Vantrel;
using Vantrel.Application;

namespace Darvix.Tests.Game.Data;

/// <summary>
/// Every table and every record of the player has a compiled contract, and a member that a file leaves out keeps the default
/// that its type gives it: a contract would give an init-only member zero or null.
/// </summary>
public sealed class DocumentDefaultTests : TableFixture
{
    private static readonly Assembly Game = typeof(TableRow).Assembly;

    // The galaxy's progress lays out the stars of its table as it is read.
    public DocumentDefaultTests() => Instance.galaxyManager = New<Vantrel.Galaxy.DescriptionManager>();

    public static TheoryData<Type> Tables => [.. Game.GetTypes().Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(TableRow)) || type.IsSubclassOf(typeof(TableDocument))))];

    public static TheoryData<Type> Records => [.. Nested(typeof(UserManager)).Append(Game.GetType("Darvix.App.CostumeLists")!)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void AColumnThatATableLeavesOutKeepsItsDefault(Type type) =>
        AssertDefaults(type, JsonSerializer.Deserialize("{}", TableJson.Options.GetTypeInfo(type)));

    [Theory]
    [MemberData(nameof(Records))]
    public void AMemberThatARecordLeavesOutKeepsItsDefault(Type type) =>
        AssertDefaults(type, typeof(Reply).GetMethod(nameof(Reply.Parse))!.MakeGenericMethod(type).Invoke(null, ["{}"]));

    private static IEnumerable<Type> Nested(Type type) => type.GetNestedTypes()
        .Where(nested => nested.IsClass && nested.GetConstructor(Type.EmptyTypes) is not null)
        .SelectMany(nested => Nested(nested).Prepend(nested));

    private static void AssertDefaults(Type type, object? read)
    {
        Assert.NotNull(read);
        var fresh = Activator.CreateInstance(type);
        var members = type.GetProperties().Where(property => property.SetMethod is { IsPublic: true } && property.GetCustomAttribute<JsonIgnoreAttribute>() is null);
        Assert.All(members, member => Assert.True(
            Written(member.GetValue(fresh)) == Written(member.GetValue(read)), $"{type.FullName}.{member.Name} is {Written(member.GetValue(read))}"));
    }

    private static string Written(object? value) => JsonSerializer.Serialize(value, ReflectedJson.Options);
}

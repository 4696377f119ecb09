using System.Reflection;
using System.Reflection.Emit;
using Darvix.Desktop;
using Darvix.Engine.Core;

namespace Darvix.Tests.Engine;

/// <summary>The engine's lower layers compile and run without its widgets.</summary>
public sealed class LayerTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] Lower = ["Objects", "Core", "Inputs", "Content"];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void ObjectsCoreInputsAndContentUseNothingDeclaredInTheWidgets()
    {
        var layers = LayersByTypeName();
        string LayerOf(Type type) => layers.GetValueOrDefault(Outermost(type).Name.Split('`')[0], "");

        var engine = typeof(Stage).Assembly;
        var lower = engine.GetTypes().Where(type => Lower.Contains(LayerOf(type))).ToList();
        // A folder that was renamed or emptied would otherwise pass unchecked.
        Assert.All(Lower, folder => Assert.Contains(lower, type => LayerOf(type) == folder));

        var uses = lower
            .SelectMany(type => Uses(type).SelectMany(Unwrap).Where(used => LayerOf(used) == "Widgets")
                .Select(used => $"{type.Name} uses {used.Name}"))
            .Distinct()
            .ToList();
        Assert.Empty(uses);
    }

    /// <summary>Each type's layer is the engine folder of the file named after it, whatever its namespace.</summary>
    private static Dictionary<string, string> LayersByTypeName()
    {
        var engine = Path.GetFullPath(Path.Join(Installation.ResourceFolder, "../../src/Darvix.Engine"));
        var layers = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(engine, file).Split(Path.DirectorySeparatorChar))
            .Where(parts => parts.Length > 1 && parts[0] is not ("bin" or "obj"))
            .GroupBy(parts => parts[^1].Split('.')[0], parts => parts[0])
            .ToDictionary(files => files.Key, files => files.Distinct().Single());
        Assert.Equal("Widgets", layers["WidgetRouter"]);
        return layers;
    }

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType)
        {
            return Unwrap(type.GetElementType()!);
        }

        return type.IsGenericType && !type.IsGenericTypeDefinition
            ? type.GetGenericArguments().SelectMany(Unwrap).Prepend(type.GetGenericTypeDefinition())
            : [type];
    }

    /// <summary>The types that a type names: its bases, members, signatures and what its method bodies refer to.</summary>
    private static IEnumerable<Type> Uses(Type type)
    {
        if (type.BaseType is { } baseType)
        {
            yield return baseType;
        }

        foreach (var face in type.GetInterfaces())
        {
            yield return face;
        }

        foreach (var attribute in type.GetCustomAttributesData())
        {
            yield return attribute.AttributeType;
        }

        foreach (var field in type.GetFields(Declared))
        {
            yield return field.FieldType;
        }

        foreach (var property in type.GetProperties(Declared))
        {
            yield return property.PropertyType;
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo { ReturnType: var returned })
            {
                yield return returned;
            }

            foreach (var parameter in method.GetParameters())
            {
                yield return parameter.ParameterType;
            }

            foreach (var used in BodyUses(method))
            {
                yield return used;
            }
        }
    }

    /// <summary>Walks the method's instructions for the types, fields and methods that they name.</summary>
    private static IEnumerable<Type> BodyUses(MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body is null)
        {
            yield break;
        }

        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }

        var il = body.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod
                or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                switch (member)
                {
                    case Type named: yield return named; break;
                    case FieldInfo field: yield return field.DeclaringType!; yield return field.FieldType; break;
                    case MethodBase called:
                        yield return called.DeclaringType!;
                        foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                        {
                            yield return argument;
                        }

                        break;
                }
            }

            at += OperandSize(code.OperandType, il, at);
        }
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Darvix.Engine.Audio;
using Darvix.Engine.Drawing;
using Darvix.Engine.Templates;

namespace Darvix.Engine.Content;

/// <summary>Reads content on other threads before the game asks for it, so that no frame waits for a file to be parsed.</summary>
public static class Preloader
{
    /// <summary>The classes that templates name must be in the <see cref="ComponentCatalog"/> by now.</summary>
    /// <param name="code">The game's assemblies above the engine, whose code is made ready to run too, like the engine's.</param>
    public static void Start(params Assembly[] code)
    {
        // Compiled ahead of time as a whole, a published program has nothing to ready.
        if (RuntimeFeature.IsDynamicCodeCompiled)
        {
            InBackground(() => Prepare([.. code, typeof(Preloader).Assembly]));
        }

        ReadAll<Template>();
        ReadAll<AudioClip>();
        ReadAll<Picture>(picture => picture.ReadDrawing());
    }

    private static void InBackground(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Does what the runtime would do at each method's first call: loading the types in it, and compiling it if need be.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "It readies what is there, and runs only with a compiler.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "It readies what is there, and runs only with a compiler.")]
    private static void Prepare(params Assembly[] assemblies)
    {
        var methods = assemblies
            .SelectMany(assembly => assembly.DefinedTypes)
            .Where(type => !type.IsAssignableTo(typeof(Delegate)))
            .SelectMany(type => type.DeclaredMethods.Concat<MethodBase>(type.DeclaredConstructors))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static void ReadAll<T>(Action<T>? finish = null)
        where T : class, IResource<T> => InBackground(() => Resources.List<T>().ToList().ForEach(path => Read(path, finish)));

    private static void Read<T>(string path, Action<T>? finish)
        where T : class, IResource<T>
    {
        try
        {
            var resource = Resources.Require<T>(path);
            finish?.Invoke(resource);
        }
        catch (ContentException)
        {
            // Some files are only parts of others. A true mistake is reported to whoever asks for the file.
        }
    }
}

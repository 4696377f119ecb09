using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Templates;

namespace Darvix.Data;

public sealed partial class DescriptionManager
{
    private readonly Dictionary<string, TemplateInfo> dicTemplate = [];

    public IReadOnlyDictionary<string, TemplateInfo> getTemplates => dicTemplate;

    /// <summary>The text of a level, or "" when there is none.</summary>
    public static string GetMapData(string name) => Resources.FindText($"Map/{name}") ?? "";

    /// <summary>The template registered under a key. Null, and a fault of the content, when the key or its file is missing.</summary>
    public Template? GetResourceTemplate(string key)
    {
        if (dicTemplate.TryGetValue(key, out var info))
        {
            return info.data ??= Resources.Load<Template>(info.path);
        }

        Stage.Current.Faults.Report($"Unknown Resource Prefab - name {key}");
        return null;
    }

    /// <summary>An entry of the template registry.</summary>
    public sealed class TemplateInfo(string key, string path)
    {
        public string key { get; } = key;

        public string path { get; } = path;

        /// <summary>Null until the template is first asked for.</summary>
        public Template? data { get; internal set; }
    }
}

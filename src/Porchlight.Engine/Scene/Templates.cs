using System.Reflection;

namespace Porchlight.Engine;

/// <summary>Registers a static method without parameters as the builder of the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The templates that the game asks for by path. Each is built on first use and then shared.</summary>
public static class Templates
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly SortedDictionary<string, Lazy<SceneObject>> byPath = new(StringComparer.Ordinal);

    public static void Register(string path, Func<SceneObject> build) => byPath.Add(path, new(() =>
    {
        var template = build();
        template.IsSharedTemplate = true;
        return template;
    }));

    /// <summary>Registers every method of an assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
        {
            if (method.ReturnType == typeof(SceneObject) && method.GetCustomAttribute<TemplateAttribute>() is { } attribute)
                Register(attribute.Path, method.CreateDelegate<Func<SceneObject>>());
        }
    }

    public static SceneObject? TryLoad(string path) => byPath.GetValueOrDefault(path)?.Value;

    public static SceneObject Load(string path) => TryLoad(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");
}

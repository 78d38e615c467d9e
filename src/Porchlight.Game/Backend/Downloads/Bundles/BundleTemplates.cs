using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Porchlight.Backend;

/// <summary>
/// Marks a <c>static SceneObject Build(Bundle bundle, TData data)</c> as the builder of the .template files whose member "kind" has
/// this value. Such a file is a JSON object, which is read as the data.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BundleTemplateAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>Has built-in code turn a bundle's data files into templates, since a bundle holds no code of its own.</summary>
public static class BundleTemplates
{
    public const string Extension = ".template";

    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static Dictionary<string, MethodInfo> Builders => field ??= FindBuilders(typeof(BundleTemplates).Assembly);

    /// <summary>Adds the builders of an assembly other than the game's.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var (kind, builder) in FindBuilders(assembly))
            Builders[kind] = builder;
    }

    internal static SceneObject? Build(Bundle bundle, string file)
    {
        try
        {
            var description = ServerJson.Read<JObject>(bundle.ReadText(file));
            if (description?["kind"]?.ToString() is not { } kind || !Builders.TryGetValue(kind, out var builder))
                throw new InvalidDataException("It is of no known kind.");

            var data = description.ToObject(builder.GetParameters()[1].ParameterType);
            return (SceneObject?)builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [bundle, data], null);
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException or MissingResourceException)
        {
            Log.Error($"The template \"{file}\" cannot be built. {fault.Message}");
            return null;
        }
    }

    static Dictionary<string, MethodInfo> FindBuilders(Assembly assembly) => assembly.GetTypes()
        .SelectMany(type => type.GetMethods(StaticMethods))
        .Where(method => method.ReturnType == typeof(SceneObject) && method.IsDefined(typeof(BundleTemplateAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<BundleTemplateAttribute>()!.Kind);
}

namespace Porchlight.Core;

/// <summary>Spawns pooled clones of templates that are registered under the values of an enumeration.</summary>
public sealed class SceneObjectsSpawner : Component
{
    public string templatesDirectory = "";

    readonly Dictionary<int, SceneObject> enumValuesToTemplates = [];

    public void RegisterTemplate(int enumValue, SceneObject template) => enumValuesToTemplates.Add(enumValue, template);

    /// <summary>Adds nothing when the template cannot be loaded, so that one missing file leaves the others spawning.</summary>
    public void RegisterTemplate(int enumValue, string fileName)
    {
        SceneObject template;
        try
        {
            template = TryToLoadTemplate(fileName);
        }
        catch (InvalidOperationException failure)
        {
            Log.Error(failure.Message);
            return;
        }
        RegisterTemplate(enumValue, template);
    }

    public SceneObject TryToLoadTemplate(string fileName)
    {
        var path = $"{templatesDirectory.TrimEnd('/')}/{fileName}";
        return Templates.TryLoad(path) ?? throw new InvalidOperationException($"The template \"{path}\" could not be loaded.");
    }

    public SceneObject? GetTemplate(int enumValue)
    {
        if (!enumValuesToTemplates.TryGetValue(enumValue, out var template))
            Log.Error($"No template is registered for the enumeration value {enumValue}.");
        return template;
    }

    public SceneObject? Spawn(int enumValue, Vector3 position, Quaternion rotation) => GetTemplate(enumValue)?.Spawn(position, rotation);
}

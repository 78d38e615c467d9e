namespace Porchlight.Core;

/// <summary>Spawns pooled clones of templates that are registered under the values of an enumeration.</summary>
public sealed class SceneObjectsSpawner : Component
{
    public string templatesDirectory = "";

    readonly Dictionary<int, SceneObject> enumValuesToTemplates = [];

    public void RegisterTemplate(int enumValue, SceneObject template) => enumValuesToTemplates.Add(enumValue, template);

    public void RegisterTemplate(int enumValue, string fileName) => RegisterTemplate(enumValue, TryToLoadTemplate(fileName));

    public SceneObject TryToLoadTemplate(string fileName) => Templates.Load($"{templatesDirectory.TrimEnd('/')}/{fileName}");

    public SceneObject? GetTemplate(int enumValue)
    {
        if (!enumValuesToTemplates.TryGetValue(enumValue, out var template))
            Log.Error($"No template is registered for the enumeration value {enumValue}.");
        return template;
    }

    public SceneObject? Spawn(int enumValue, Vector3 position, Quaternion rotation) => GetTemplate(enumValue)?.Spawn(position, rotation);
}

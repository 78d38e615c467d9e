namespace Porchlight.Story;

/// <summary>Dialogue files name what they need without regard to case.</summary>
static class NamedTemplates
{
    public static bool IsCalled(this SceneObject piece, string name) => piece.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>A copy, under the spelling asked for, of the first template of that name; null when there is none.</summary>
    public static SceneObject? CloneNamed(this List<SceneObject> templates, string name, SceneObject? parent = null) =>
        templates.Find(template => template.IsCalled(name))?.Clone(parent).Named(name);
}

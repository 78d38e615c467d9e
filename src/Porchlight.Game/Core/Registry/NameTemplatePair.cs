namespace Porchlight.Core;

/// <summary>A template under a name of its holder's choosing.</summary>
public sealed record NameTemplatePair(string name, SceneObject template);

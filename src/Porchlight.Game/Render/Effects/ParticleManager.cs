/*
 * Init indexes the templates by name, after which GetTransform answers with the shared template
 * itself and GetParticles with a clone, or null for an unknown name.
 */
namespace Porchlight.Render;

/// <summary>Hands out particle templates by name.</summary>
public sealed class ParticleManager : Manager
{
    public List<SceneObject> possibleParticles = [];

    readonly Dictionary<string, SceneObject> nameToParticle = [];

    public override void Init()
    {
        // Of two templates with one name, the later wins.
        foreach (var template in possibleParticles)
            nameToParticle[template.Name] = template;
    }

    public SceneObject? GetTransform(string name) => nameToParticle.GetValueOrDefault(name);

    public SceneObject? GetParticles(string name) => GetTransform(name)?.Clone();
}

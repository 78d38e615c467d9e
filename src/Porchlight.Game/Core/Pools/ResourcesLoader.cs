namespace Porchlight.Core;

/// <summary>Clones a template into the scene, a frame after its own object is created.</summary>
public sealed class ResourcesLoader : Component
{
    public required string pathToResource;
    public bool atStart;

    protected override void OnCreated()
    {
        if (atStart)
            StartRoutine(Load());
    }

    IEnumerator Load()
    {
        yield return null;
        var template = Templates.Load(pathToResource);
        Log.Info($"ready: {template.Name}");
        template.Clone();
    }
}

namespace Porchlight.DevTools;

/// <summary>Shows some objects only in developer mode. Its own object has to stay active.</summary>
public sealed class ActivateWhenDeveloper : Component
{
    public required SceneObject[] objects;

    protected override void OnCreated() => Show(false);

    protected override void OnUpdate() => Show(DeveloperModeBehaviour.isDeveloper);

    void Show(bool shown)
    {
        foreach (var target in objects)
            target.Active = shown;
    }
}

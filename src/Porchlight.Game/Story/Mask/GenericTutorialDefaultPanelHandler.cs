namespace Porchlight.Story;

/// <summary>Lets a scene supply the info panel of tutorials that bring none.</summary>
public class GenericTutorialDefaultPanelHandler : SceneSingleton<GenericTutorialDefaultPanelHandler>
{
    public virtual SceneObject? GetDefaultPanel() => null;
}

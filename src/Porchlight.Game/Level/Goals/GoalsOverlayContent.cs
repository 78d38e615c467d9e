namespace Porchlight.Level;

public sealed class GoalsElements : OverlayElements
{
    public MinigameType type;
    public List<ILevelGoal> goals = [];
    public MultiplierType multiplierType;
    public Action? onShown;
}

/// <summary>Presents the goals when a level starts.</summary>
public sealed class GoalsOverlayContent : OverlayContent
{
    // TODO(Level): the goals overlay and its template
    public static SceneObject Build() => Kit.Box("GoalsOverlay").With(new GoalsOverlayContent());

    public override void Init(OverlayElements overlayElements)
    {
        ((GoalsElements)overlayElements).onShown?.Invoke();
        Owner.Destroy();
    }
}

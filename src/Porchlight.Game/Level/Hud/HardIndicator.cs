namespace Porchlight.Level;

/// <summary>Tells whether the configuration counts the selected level as hard.</summary>
public static class HardIndicator
{
    public static bool IsLevelHard() =>
        LevelDesign.selected is { } design && Manager.Get<ModelManager>().levels.GetMinigameType(design.name.ToUpperInvariant());
}

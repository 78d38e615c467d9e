namespace Porchlight.Render;

/// <summary>Lets an artist try the combinations of star, effect and backdrop of a <see cref="StarReveal"/>.</summary>
public sealed class StarRevealDemo : Component
{
    const string EffectTag = "Effects";

    /// <summary>For each picture of a star, its templates by effect.</summary>
    public SceneObject[][] starFxTemplates = [];

    /// <summary>The first entry stands for no backdrop.</summary>
    public SceneObject[] bgFxTemplates = [];

    int currentStarImage, currentStarFx, currentLevel = 3, currentBgFx = 1;

    public void ChangedStarImage(int value) => Change(out currentStarImage, value);

    public void ChangedStarFX(int value) => Change(out currentStarFx, value);

    public void ChangedLevel(int value) => Change(out currentLevel, value);

    public void ChangedBgFx(int value) => Change(out currentBgFx, value);

    public void PlayStarFX()
    {
        foreach (var effect in World.Objects().Where(candidate => candidate.Tag == EffectTag).ToList())
            effect.Destroy();
        if (currentBgFx != 0)
            bgFxTemplates[currentBgFx].Clone();
        if (starFxTemplates.ElementAtOrDefault(currentStarImage) is not { } effects)
            return;
        effects[currentStarFx].Clone();
        StarReveal.current?.ea = currentLevel;
    }

    void Change(out int choice, int value)
    {
        choice = value;
        PlayStarFX();
    }
}

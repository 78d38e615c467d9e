namespace Porchlight.Rooms;

/// <summary>Grades the picture that shows a camera's target. A table is a strip with one curve in each channel.</summary>
public sealed class ColorCorrection : Component
{
    const string Strength = "_Strength";
    const string Table = "_Table";

    public required Graphic output;

    readonly Material grading = new Material("color-grading").SetFloat(Strength, 1);
    Routine? fade;

    public float strength
    {
        get => grading.GetFloat(Strength);
        set
        {
            fade?.Stop();
            grading.SetFloat(Strength, value);
        }
    }

    public Sprite? table => grading.GetTexture(Table);

    /// <summary>Switches tables at once, and raises the strength from 0 if it is given time to.</summary>
    public void ChangeTable(Sprite next, float fadeInSeconds = 0)
    {
        grading.SetTexture(Table, next);
        if (fadeInSeconds <= 0)
            return;

        strength = 0;
        fade = StartRoutine(FadeIn(fadeInSeconds));
    }

    protected override void OnEnabled() => output.Material = grading;

    protected override void OnDisabled() => output.Material = null;

    IEnumerator FadeIn(float seconds)
    {
        while (strength < 1)
        {
            yield return null;
            grading.SetFloat(Strength, MathF.Min(1, strength + Clock.DeltaTime / seconds));
        }
    }
}

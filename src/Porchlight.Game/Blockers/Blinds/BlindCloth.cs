/*
 * Draws a blind at the length that WindowBlind asks for, and animates changes of that length.
 * Paint sets the look, Unroll lets the cloth down at the start, and RollTo shortens it after a
 * hit. Both movements go through SetHeight, which keeps the bar at the hem.
 */
namespace Porchlight.Blockers;

/// <summary>What is seen of a blind: cloth that hangs to some length, a bar at its hem, and a pull line.</summary>
public sealed class BlindCloth : Component
{
    const float RolledUpHeight = 0.2f;
    const float UnrollDelay = 3.5f;
    const float UnrollSeconds = 0.7f;
    const float RollSeconds = 0.3f;
    const float LineSwingSeconds = 0.6f;
    const float LineSwingDegrees = 14;

    public required ColorToTextureConverter colorToTextureConverter;
    public required SpriteRenderer blindsBodyPattern;
    public required SetSpriteColor badge;
    public required SceneObject blindLine;
    public required SceneObject bottomBar;

    public void Paint(ItemColor color)
    {
        // A universal colour gets the neutral cloth and no badge.
        blindsBodyPattern.Sprite = colorToTextureConverter.GetSpriteFromItemColor(color);
        badge.SetColor(color);
        badge.Owner.Active = color.IsPhysicalColor();
    }

    /// <summary>Lets the cloth down once the level's opening is over.</summary>
    public void Unroll(int cells)
    {
        // Keeps the cloth rolled up during the 3.5 seconds before the tween begins.
        SetHeight(RolledUpHeight);
        Tween.Value(this, RolledUpHeight, HeightOf(cells), UnrollSeconds, SetHeight, Ease.InOutSine).Delayed(UnrollDelay);
    }

    public void RollTo(int cells, Action atHalfway)
    {
        // Stops an unroll or roll still under way, so the new one starts from the height now seen.
        // The halfway call comes after 0.15 seconds.
        this.KillTweens();
        Tween.Value(this, blindsBodyPattern.Size.Y, HeightOf(cells), RollSeconds, SetHeight, Ease.InOutSine);
        Tween.Pause(this, RollSeconds / 2).Then(atHalfway);
        blindLine.PunchAngle(LineSwingDegrees, LineSwingSeconds, swings: 2);
    }

    static float HeightOf(int cells) => MathF.Max(cells * Match3Scene.CellSize, RolledUpHeight);

    void SetHeight(float height)
    {
        blindsBodyPattern.Size = blindsBodyPattern.Size with { Y = height };
        bottomBar.LocalPosition = new(0, -height, 0);
    }
}

namespace Porchlight.Rules;

/// <summary>A booster's picture with how many the player has, grey while it is out of reach.</summary>
public sealed class BoosterRepresentation : Component
{
    public required Image image;
    public Label? text;

    /// <summary>The badge behind the count, shown only for a booster within reach.</summary>
    public SceneObject? counter;

    public void Init(IBooster booster, int count, bool enabled)
    {
        booster.ShowIcon(image, inColor: enabled);
        text?.Text = $"x{count}";
        counter?.Active = enabled;
    }
}

namespace Porchlight.Blockers;

/// <summary>One look of a stacked block. Its children are the pictures, from one layer up.</summary>
public sealed class PictureStack : Component
{
    /// <summary>Plays where a layer is taken.</summary>
    public required IEffect effect;

    public int Count => Owner.Children.Count;

    /// <summary>Shows the pictures whose index passes a test, and hides the others.</summary>
    public void Show(Predicate<int> isShown)
    {
        foreach (var (index, picture) in Owner.Children.Index())
            picture.Active = isShown(index);
    }
}

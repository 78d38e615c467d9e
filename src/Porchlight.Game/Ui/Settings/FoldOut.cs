namespace Porchlight.Ui;

/// <summary>A piece that folds out of a bar over the screen for a moment, such as a menu, and is no part of the bar's extent.</summary>
public sealed class FoldOut : Component
{
    /// <summary>Whether a graphic belongs to the bar itself rather than to something folded out of it.</summary>
    public static bool IsOfTheBar(Graphic graphic) => graphic.Owner.FindInParents<FoldOut>() is null;
}

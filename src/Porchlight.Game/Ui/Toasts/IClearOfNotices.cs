namespace Porchlight.Ui;

/// <summary>Something on screen that a passing notice should not cover, such as a price that the player is about to press.</summary>
public interface IClearOfNotices
{
    /// <summary>What it covers now, in world units.</summary>
    IEnumerable<Rect> AreasToKeepClear();

    /// <summary>What a notice had better leave clear too where it finds a place that does, such as the icons at the screen's sides.</summary>
    IEnumerable<Rect> AreasBetterLeftClear() => [];

    /// <summary>
    /// What a notice that points at a thing had better leave readable too, where it finds a place that does, such as the captions
    /// of the hub's bottom row beside the gift that it speaks of.
    /// </summary>
    IEnumerable<Rect> WordsBesideItsTarget() => [];
}

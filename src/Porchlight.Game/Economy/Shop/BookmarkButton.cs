namespace Porchlight.Economy;

/// <summary>A tab of the shop.</summary>
public sealed class BookmarkButton : Component
{
    /// <summary>Where the tab takes the strip.</summary>
    public float scrollPosition;

    /// <summary>The tab can be lit once the strip is at or below this position.</summary>
    public float positionWhenActive;

    public bool? selected { get; private set; }

    public void SetSelected(bool isSelected)
    {
        if (selected != isSelected)
            selected = Owner.Require<TabLook>().IsSelected = isSelected;
    }
}

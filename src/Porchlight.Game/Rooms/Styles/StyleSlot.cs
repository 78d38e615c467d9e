namespace Porchlight.Rooms;

/// <summary>One variant in the style panel.</summary>
public sealed class StyleSlot : Component
{
    public const string SelectedColor = "panelSelectedColor";
    public const string DeselectedColor = "panelDeselectedColor";

    public required Button button;
    public required Image card;

    /// <summary>Gives the card its colour from the colour service, by the name of its state.</summary>
    public required ColorController cardColor;
    public required Image miniature;
    public required SceneObject selection;
    public required SceneObject premiumPriceTag;
    public required Label price;

    public void Show(Sprite? picture, int superstars)
    {
        miniature.Sprite = picture;
        premiumPriceTag.Active = superstars != 0;
        price.Text = $"{superstars}";
    }

    public void SetSelected(bool selected)
    {
        cardColor.colorName = selected ? SelectedColor : DeselectedColor;
        cardColor.UpdateColor();
        selection.Active = selected;
    }
}

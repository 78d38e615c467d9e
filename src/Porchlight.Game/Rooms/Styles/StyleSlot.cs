namespace Porchlight.Rooms;

/// <summary>One variant in the style panel.</summary>
public sealed class StyleSlot : Component
{
    public required Button button;
    public required Image card;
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
        card.Color = Manager.Get<ColorManager>().GetColorForName(selected ? "panelSelectedColor" : "panelDeselectedColor");
        selection.Active = selected;
    }
}

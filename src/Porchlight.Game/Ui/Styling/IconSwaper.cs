namespace Porchlight.Ui;

/// <summary>Switches an image between an "on" and an "off" picture.</summary>
public sealed class IconSwaper : Component
{
    public Image? image;
    public required Sprite active;
    public required Sprite inactive;

    public void SwapIcon()
    {
        image = Owner.Require<Image>();
        Enable(image.Sprite != active);
    }

    public void Enable(bool enable) => image?.Sprite = enable ? active : inactive;
}

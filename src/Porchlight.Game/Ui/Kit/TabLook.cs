/*
 * Setting IsSelected swaps the sprite on the child named "Face" and the label's outline together,
 * so that child and its Image must already exist.
 */
namespace Porchlight.Ui;

/// <summary>Shows whether a tab is the chosen one.</summary>
public sealed class TabLook : Component
{
    public required Label label;

    [Authored] bool isSelected;

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            Owner.Child("Face").Require<Image>().Sprite = Sprite.Load(value ? "ui/tab-on" : "ui/tab-off");
            label.Outline = value ? Tone.Teal.Outline() : Palette.Ink;
        }
    }
}

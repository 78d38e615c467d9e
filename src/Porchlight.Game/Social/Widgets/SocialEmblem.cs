/*
 * Offers an emblem as a button that reports its index when clicked. Its icon has three strengths:
 * 0.5 after Init, while nothing is decided, then 1 or 0.25 once Select is called.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>One emblem in a grid to choose from.</summary>
public sealed class SocialEmblem : Component
{
    const float UndecidedAlpha = 0.5f;
    const float RejectedAlpha = 0.25f;

    public required Image select;
    public required Image icon;
    public required Button button;

    public static SocialEmblem Build(float size) =>
        Pressable("Emblem", Box("Face", size, size,
                Icon("social/selection", size * 1.08f).Out(out Image frame),
                Icon("emblems/key", size * 0.86f).Out(out Image icon)))
            .Out(out Button button)
            .Add(new SocialEmblem { select = frame, icon = icon, button = button });

    /// <summary>
    /// Enabled governs only the frame here; even a framed emblem stays at half strength until
    /// Select.
    /// </summary>
    public void Init(bool enabled, int index, Sprite picture, Action<int> onSelectedEmblem)
    {
        (icon.Sprite, icon.Alpha, select.Enabled) = (picture, UndecidedAlpha, enabled);
        button.AddClickListener(() => onSelectedEmblem(index));
    }

    public void Select(bool enabled) => (select.Enabled, icon.Alpha) = (enabled, enabled ? 1 : RejectedAlpha);
}

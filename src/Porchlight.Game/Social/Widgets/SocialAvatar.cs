/*
 * Offers a picture as a button with a selection frame. CloneForEach copies a tile per picture, and
 * a click only reports the tile's index; the look changes when the owner calls Select.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>One avatar in a grid to choose from.</summary>
public sealed class SocialAvatar : Component
{
    const float UnselectedAlpha = 0.25f;

    public required Graphic selection;
    public required Image icon;
    public required Button button;

    /// <summary>
    /// The frame is larger than the icon so that it shows around it: 171 against 150 at the default
    /// size.
    /// </summary>
    public static SceneObject Build(float size = 150) =>
        Pressable("Avatar", Box("Face", size, size,
                Icon("social/selection", size * 1.14f).Named("Selection").Out(out Image selection),
                Icon("avatars/cat", size).Out(out Image icon)))
            .Out(out Button button)
            .With(new SocialAvatar { selection = selection, icon = icon, button = button });

    /// <summary>Fills a grid with copies of this tile, one for each picture.</summary>
    public SocialAvatar[] CloneForEach(IEnumerable<Sprite> pictures, SceneObject grid, Action<int> onSelectedIndex) =>
    [
        .. pictures.Select((picture, index) =>
        {
            var tile = this.CloneOwner(grid);
            tile.Init(index, picture, onSelectedIndex);
            return tile;
        }),
    ];

    /// <summary>
    /// Leaves the icon's alpha alone, so tiles are dimmed only once Select(false) is called.
    /// </summary>
    public void Init(int index, Sprite picture, Action<int> onSelectedIndex)
    {
        icon.Sprite = picture;
        selection.Enabled = false;
        button.AddClickListener(() => onSelectedIndex(index));
    }

    public void Select(bool selected)
    {
        selection.Enabled = selected;
        icon.Alpha = selected ? 1 : UnselectedAlpha;
    }
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The look that all icons around the hub share.</summary>
public static class HubIcons
{
    public const float Size = 132;
    public const float Gap = 30;

    /// <summary>A button: a picture in a medallion, with its name, a count or a time under it.</summary>
    public static SceneObject Icon(string name, string picture, Phrase caption) =>
        Pressable(name, Medallion(Size,
            Kit.Icon(picture, Size * 0.78f).At(0, 6),
            Tag("Caption", caption).Pinned(Alignment.Bottom, 0, CaptionDrop)));

    /// <summary>
    /// Widens an icon's caption plate to its text, up to <paramref name="widest"/>, and the icon's room in its row with it, so that
    /// the plate keeps as clear of its neighbours' as theirs do of one another. The icon's face keeps its size.
    /// </summary>
    public static void FitCaption(SceneObject icon, Label caption, float widest)
    {
        var plate = icon.Child("Face/Caption").FitWidthTo(caption, PlateRoom, PlateWidth, widest);
        icon.Child("Face").Sized(Size, Size);
        icon.Rect.SizeDelta = new(plate - (PlateWidth - Size), Size);
    }

    /// <summary>
    /// Gives an icon a second plate under its caption, such as the time that it is on offer. Above the medallion it read as the
    /// label of whatever stood over it. The icon grows by it, so that the next one in its column keeps as clear as any.
    /// </summary>
    public static SceneObject WithTimer(this SceneObject icon, out Label timer)
    {
        icon.Child("Face").Docked(Alignment.Top).Sized(Size, Size);
        icon.Rect.SizeDelta = new(Size, Size + TimerRoom);
        return icon.Containing(Tag("Timer", "").Pinned(Alignment.Top, 0, CaptionDrop - Size - TimerRoom).Out(out timer));
    }

    /// <summary>A place for icons that come and go, such as offers and events. While it is empty it takes no room.</summary>
    public static SceneObject Stack(string name) => Column(Gap).Named(name);

    /// <summary>Lets the tournament switch a piece of the hub on and off.</summary>
    public static SceneObject As(this SceneObject piece, MetagameElementType type) => piece.With(new MetagameElement { type = type });

    const float PlateWidth = Size + 24;
    const float PlateHeight = 42;
    // How far the middle of the caption's plate stands above the medallion's bottom.
    const float CaptionDrop = 8;
    const float TimerRoom = PlateHeight + 6;
    const float CaptionInset = 6;
    // Beside a fitted caption, as much plate as a short one has.
    const float PlateRoom = 20;

    static SceneObject Tag(string name, Phrase text) =>
        Plate(PlateWidth, PlateHeight, Heading(text, Size, 28, Palette.Shadow).Named("Text").Stretched(CaptionInset, 0, CaptionInset, 0))
            .Named(name);
}

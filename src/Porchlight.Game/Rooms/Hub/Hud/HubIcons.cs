using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The look that all icons around the hub share.</summary>
public static class HubIcons
{
    public const float Size = 132;
    public const float Gap = 30;

    const float TimerRise = 16;

    /// <summary>A button: a picture in a medallion, with its name, a count or a time under it.</summary>
    /// <remarks>The caption's plate grows with its text, so that a time in words ("2 Std. 15 Min.") stays on one line.</remarks>
    public static SceneObject Icon(string name, string picture, Phrase caption) =>
        Pressable(name, Medallion(Size,
                Kit.Icon(picture, Size * 0.78f).At(0, 6),
                Tag("Caption", caption).Pinned(Alignment.Bottom, 0, 8)))
            .Change(icon => icon.Add(new PlateFit { text = icon.Child("Face/Caption/Text").Require<Label>(), widensRoom = true }));

    /// <summary>As wide as a caption's plate grows; beyond it the text shrinks.</summary>
    public const float WidestCaption = Size * 2;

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

    /// <summary>A second line for an icon, above it: it covers no more than the medallion's rim, and keeps clear of the settings.</summary>
    public static SceneObject Timer() => Tag("Timer", "").Pinned(Alignment.Top, 0, TimerRise)
        .Change(timer => timer.Add(new PlateFit { text = timer.Child("Text").Require<Label>() }));

    /// <summary>A place for icons that come and go, such as offers and events. While it is empty it takes no room.</summary>
    public static SceneObject Stack(string name) => Column(Gap).Named(name);

    /// <summary>Lets the tournament switch a piece of the hub on and off.</summary>
    public static SceneObject As(this SceneObject piece, MetagameElementType type) => piece.With(new MetagameElement { type = type });

    const float PlateWidth = Size + 24;
    const float PlateHeight = 42;
    const float CaptionInset = 6;
    // Beside a fitted caption, as much plate as a short one has.
    const float PlateRoom = 20;

    static SceneObject Tag(string name, Phrase text) =>
        Plate(PlateWidth, PlateHeight, Heading(text, Size, 28, Palette.Shadow).Named("Text").Stretched(CaptionInset, 0, CaptionInset, 0))
            .Named(name);

    // Fits a plate again whenever its text changes: a caption's plate and the icon's room with it, or a timer's plate alone, which
    // lies over the icon and so takes no room beside it.
    sealed class PlateFit : Component
    {
        public required Label text;
        public bool widensRoom;

        string? fitted;

        protected override void OnLateUpdate()
        {
            if (text.Text == fitted)
                return;
            fitted = text.Text;
            if (widensRoom)
                FitCaption(Owner, text, WidestCaption);
            else
                Owner.FitWidthTo(text, PlateRoom, PlateWidth, WidestCaption);
        }
    }
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The look that all icons around the hub share.</summary>
public static class HubIcons
{
    public const float Size = 132;
    public const float Gap = 30;

    /// <summary>As wide as a caption's plate grows; beyond it the text shrinks.</summary>
    public const float WidestCaption = Size * 2;

    /// <summary>A button: a picture in a medallion, with its name, a count or a time under it.</summary>
    /// <remarks>The caption's plate grows with its text, so that a time in words ("2 Std. 15 Min.") stays on one line.</remarks>
    public static SceneObject Icon(string name, string picture, Phrase caption) =>
        Pressable(name, Medallion(Size,
                Kit.Icon(picture, Size * 0.78f).At(0, 6),
                Tag("Caption", caption).Pinned(Alignment.Bottom, 0, CaptionDrop)))
            .Change(icon => icon.Add(new PlateFit { caption = icon.Child("Face/Caption/Text").Require<Label>() }));

    /// <summary>
    /// Widens an icon's caption plate to its text, up to <paramref name="widest"/>, and the icon's room in its row with it, so that
    /// the plate keeps as clear of its neighbours' as theirs do of one another. The icon's face keeps its size.
    /// </summary>
    public static void FitCaption(SceneObject icon, Label caption, float widest)
    {
        var plate = icon.Child("Face/Caption").FitWidthTo(caption, PlateRoom, PlateWidth, widest);
        icon.Child("Face").Sized(Size, Size);
        var room = Math.Max(plate, icon.FindChild("Timer")?.Rect.SizeDelta.X ?? 0);
        icon.Rect.SizeDelta = icon.Rect.SizeDelta with { X = room - (PlateWidth - Size) };
    }

    /// <summary>
    /// Gives an icon a second plate under its caption, such as the time that it is on offer. Above the medallion it read as the
    /// label of whatever stood over it. The icon grows by it, so that the next one in its column keeps as clear as any.
    /// </summary>
    public static SceneObject WithTimer(this SceneObject icon, out Label timer)
    {
        icon.Child("Face").Docked(Alignment.Top).Sized(Size, Size);
        icon.Rect.SizeDelta = new(Size, Size + TimerRoom);
        // Its column asks the element, so that a caption fitted to its text later keeps the room too.
        icon.With(new LayoutElement { PreferredHeight = Size + TimerRoom })
            .Containing(Tag("Timer", "").Pinned(Alignment.Top, 0, CaptionDrop - Size - TimerRoom).Out(out timer));
        icon.Require<PlateFit>().timer = timer;
        return icon;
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

    // Fits the caption's plate, and the timer's, again whenever their texts change, and the icon's room to the wider.
    sealed class PlateFit : Component
    {
        public required Label caption;
        public Label? timer;

        (string, string?) fitted;

        protected override void OnLateUpdate()
        {
            if ((caption.Text, timer?.Text) == fitted)
                return;
            fitted = (caption.Text, timer?.Text);
            if (timer is not null)
                timer.Owner.Parent!.FitWidthTo(timer, PlateRoom, PlateWidth, WidestCaption);
            FitCaption(Owner, caption, WidestCaption);
        }
    }
}

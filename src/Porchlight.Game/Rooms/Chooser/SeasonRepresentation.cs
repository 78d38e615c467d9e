/*
 * Builds and drives one card in the season chooser, showing whether its season is still to come,
 * open or finished. Build puts the face together and hands its parts to the component. Init has to
 * run before the state properties mean anything, because it stores the season's index, which they
 * compare with the data in LevelManager. Select and CheckIfOutsideBounds change only scale and
 * opacity, so they can be called again whenever the selection or the scroll position changes.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The card of one season in the chooser. Its host stays a silhouette until the season is reached.</summary>
public sealed class SeasonRepresentation : Component
{
    public const float SlotWidth = 390;

    const float CardWidth = 366;
    const float CardHeight = 130;
    const float PortraitSize = 124;
    const float FadeDistance = 60;
    const float SelectedScale = 1.2f;

    public required Button button;
    public required Label text;
    public required Image character;
    public required SceneObject activeBg;
    public required SceneObject finishedBg;
    public required SceneObject checkmark;
    public required CanvasGroup group;

    int index;

    /// <summary>The season has been released.</summary>
    public bool isActive => index < Rooms.seasonsIndexes.Length;

    /// <summary>
    /// Checks isActive first, so that GetSeasonData is not asked for an index past the end of
    /// seasonsIndexes.
    /// </summary>
    public bool isUnlocked => isActive && Rooms.GetSeasonData(index).unlocked;

    /// <summary>Never true of the last season while it ends with rooms that are still to come.</summary>
    public bool isFinished =>
        isActive && Rooms.GetFinishedLevels() >= (index + 1 < Rooms.seasonsIndexes.Length
            ? Rooms.seasonsIndexes[index + 1]
            : Rooms.seasonsIndexes[index] + Rooms.GetSeasonData(index).EpisodesToShow);

    static LevelManager Rooms => Manager.Get<LevelManager>();

    public static SceneObject Build(string name, string host) =>
        Box(name, SlotWidth, 220,
                Pressable("Card", Box("Face", CardWidth, CardHeight,
                    Surface("ui/button-teal", CardWidth, CardHeight).Out(out var active),
                    Surface("ui/button-gold", CardWidth, CardHeight).Inactive().Out(out var finished),
                    Portrait(host, out var character).Pinned(Alignment.Left, 62, 4),
                    Heading("", 0, 38, Tone.Teal.Outline()).Stretched(142, 0, 26, 18).Out(out Label text),
                    Picture("ui/round-green", 62, 62).Containing(Icon("glyphs/check", 38).At(0, 2))
                        .Pinned(Alignment.TopRight, -22, -8).Inactive().Out(out var checkmark))).At(0, -20).Out(out Button button))
            .With(new CanvasGroup(), out var group)
            .With(new SeasonRepresentation
            {
                button = button,
                text = text,
                character = character,
                activeBg = active,
                finishedBg = finished,
                checkmark = checkmark,
                group = group,
            });

    public void Init(int season, Action<int> onSeasonClicked)
    {
        index = season;
        text.Text = Texts.Get("room.season", "SEASON {0}").Formatted(season + 1);
        // A season counts as finished once the finished levels reach the start of the next one:
        // with starts 0, 20 and 45, the first needs 20 and the second 45. The last has no
        // successor, so its own start plus EpisodesToShow is used.
        text.Outline = (!isActive ? Tone.Grey : isFinished ? Tone.Gold : Tone.Teal).Outline();
        character.Color = isUnlocked ? Color.White : Palette.Shadow;
        (activeBg.Active, finishedBg.Active, checkmark.Active) = (!isFinished, isFinished, isFinished);
        button.AddClickListener(isActive ? () => onSeasonClicked(season) : OnInactiveClicked);
        if (!isActive)
            Manager.Get<ColorManager>().Desaturate(Owner);
    }

    public void Select(bool selected) => Owner.Scaled(selected ? SelectedScale : 1);

    /// <summary>Fades the card as it leaves the view, so that only whole cards are seen.</summary>
    public void CheckIfOutsideBounds(SceneObject view)
    {
        // How far the card's slot reaches past the edge of the view, negative while it is inside.
        // In a view 1000 wide, a card 305 from the centre just touches the edge and stays opaque,
        // at 335 it is 30 over and half faded, and from 365 on it is invisible.
        var overhang = MathF.Abs(view.ToLocal(Owner.Position).X) + (SlotWidth - view.Rect.Width) / 2;
        group.Alpha = Math.Clamp(1 - overhang / FadeDistance, 0, 1);
    }

    static SceneObject Portrait(string host, out Image character)
    {
        // Keeps the sprite's proportions at a fixed width: 200 by 300 becomes 124 by 186.
        var shape = Sprite.Load(host).Size;
        var figure = Picture(host, PortraitSize, PortraitSize * shape.Y / shape.X).Docked(Alignment.Top, 0, -4).Out(out character);
        return Medallion(PortraitSize + 30,
            Picture("ui/disc", PortraitSize, PortraitSize).At(0, 2).With(new PictureMask { ShowsPicture = false }).Containing(figure));
    }

    static void OnInactiveClicked() => Manager.Get<ToastManager>().Enqueue("season.inactive", "Coming soon");
}

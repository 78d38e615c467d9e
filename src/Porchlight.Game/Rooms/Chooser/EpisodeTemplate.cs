/*
 * Builds the card that RoomChooser clones for each room or placeholder. The pieces are handed out
 * through Out while the tree is being built, and then go into the EpisodeRepresentation that
 * controls them. The panel is nested in a slot of fixed size, so the card can shrink and move
 * without shifting its neighbours.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The look of an <see cref="EpisodeRepresentation"/>.</summary>
static class EpisodeTemplate
{
    /// <summary>
    /// Build is registered under this path and RoomChooser loads the card by it, so both must use
    /// the same constant.
    /// </summary>
    public const string Path = "Rooms/EpisodeCard";

    const float SlotWidth = 700;
    const float Height = 690;

    /// <summary>
    /// Also stands in the strip by itself for a missing room, where its full width keeps the later
    /// cards at their scroll positions.
    /// </summary>
    public static SceneObject EmptySlot() => Box("Slot", SlotWidth, Height);

    /// <summary>
    /// The three footers share one place, since EpisodeRepresentation shows one of them at most.
    /// The clock starts inactive and is turned on for placeholders. The ribbon yields both its
    /// image, to be greyed with the frame and preview, and its label for the header.
    /// </summary>
    [Template(Path)]
    static SceneObject Build() =>
        EmptySlot().Containing(
                Box("Panel", SlotWidth, Height,
                    Pressable("Card", Surface("ui/panel", SlotWidth, Height,
                        RoomPreview.Build(570, out var preview).At(0, 46),
                        Ribbon("", 560).Pinned(Alignment.Top, 0, -12).Out(out Image ribbon).Out(out Label header),
                        Footer("Active", Tone.Green, "glyphs/play", ("room.card.enter", "Enter"))
                            .Playing(Motions.Pulse).Out(out var active),
                        Footer("Finished", Tone.Gold, "glyphs/check", ("room.card.finished", "Finished")).Out(out var finished),
                        Footer("Locked", Tone.Grey, "icons/lock", ("room.card.locked", "Locked")).Out(out var locked),
                        Icon("icons/clock", 110).Named("Soon").Pinned(Alignment.Bottom, 0, 108).Inactive().Out(out var soon))
                        .Out(out Image frame)).Out(out Button button)).Out(out var panel))
            .With(new EpisodeRepresentation
            {
                button = button,
                headerText = header,
                preview = preview,
                panel = panel,
                activeGo = active,
                lockedGo = locked,
                finishedGo = finished,
                comingSoon = soon,
                imagesToDesaturate = [frame, ribbon, preview],
            });

    // Wide enough for "Abgeschlossen" at full size, which a card set aside at half its size still shows legibly.
    static SceneObject Footer(string name, Tone tone, string icon, Phrase text) =>
        Surface($"ui/button-{tone.ToString().ToLowerInvariant()}", 500, 108,
                Icon(icon, 62).Pinned(Alignment.Left, 64, 7),
                Heading(text, 0, 46, tone.Outline()).Stretched(100, 0, 40, 16))
            .Named(name).Pinned(Alignment.Bottom, 0, 104);
}

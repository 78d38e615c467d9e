/*
 * Lays out the popup in which targeted offers are put together: labelled entries on the left, a
 * text area for the offers on the right and a row of actions below. Build catches each control in
 * an out variable while the tree is made, and only then hands them all to the component, so a new
 * control needs both its Out and its field. Entry gives the lines on the left their common shape.
 */
using static Porchlight.DevTools.DevKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

public sealed partial class QuilletDevMode
{
    /// <summary>
    /// The offer id's line fills this exactly: a field of 238, a gap of 12 and a button of 190 make
    /// 440.
    /// </summary>
    const float FieldWidth = 440;
    /// <summary>
    /// With the gap of 16 and the field, an entry is 676 wide; the gap of 36 and the inset of 760
    /// bring the row to 1472, within the popup's 1640.
    /// </summary>
    const float NameWidth = 220;

    public static SceneObject Build() =>
        Popup("QuilletDevMode", new(1640, 960), "Targeted offers", out var close,
            Row(36,
                Column(10,
                    Entry("OfferId", "Offer id", Row(12, Field("OfferId", "12345", 238).Out(out TextField offerId),
                        Action("RandomId", "Random", 190).Out(out Button randomId))),
                    Entry("Bundle", "Pack", Field("Bundle", "The pack's uiq", FieldWidth).Out(out TextField bundle)),
                    Entry("Slot", "Slot", Field("Slot", "The slot's name", FieldWidth).Out(out TextField slot)),
                    Entry("Created", "Created", Field("Created", "Unix seconds", FieldWidth).Out(out TextField created)),
                    Entry("Expires", "Expires", Field("Expires", "Unix seconds", FieldWidth).Out(out TextField expires)),
                    Entry("Expired", "Has expired", OnOffSwitch("Expired").Out(out Toggle expired)),
                    Entry("NoDownloads", "No downloads", OnOffSwitch("NoDownloads").Out(out Toggle noDownloads))),
                Inset(760, 640,
                    Paragraph("", 700, 600, Label.SmallestLegibleSize).Change<Label>(text => (text.IsRich, text.Alignment) = (false, Alignment.TopLeft))
                        .Named("Offers").Out(out Label offers))),
            Row(16,
                Action("Add", "Add offer", 250).Out(out Button add),
                Action("Reset", "Start again", 250).Out(out Button reset),
                Action("PackNames", "Log packs", 250).Out(out Button packNames),
                Action("SlotNames", "Log slots", 250).Out(out Button slotNames),
                GreenButton("Accept", "Hand over", 300, ActionHeight).Out(out Button accept)))
        .With(new QuilletDevMode
        {
            offersText = offers,
            offerIdText = offerId,
            bundleNameText = bundle,
            slotNameText = slot,
            createTsText = created,
            expireTsText = expires,
            hasExpiredToggle = expired,
            dontDownloadOffersToggle = noDownloads,
            acceptButton = accept,
            addButton = add,
            getRandomIdButton = randomId,
            printAllBundleNames = packNames,
            printAllSlotNames = slotNames,
            resetButton = reset,
            cancelButton = close,
        });

    /// <summary>
    /// The box keeps its full width around a narrower control, such as a switch, so that the
    /// controls share one left edge.
    /// </summary>
    static SceneObject Entry(string name, string text, SceneObject control) =>
        Row(16, Caption(text, NameWidth, 32).Aligned(Alignment.Right), Box("Control", FieldWidth, ActionHeight, control.Docked(Alignment.Left)))
            .Named(name + "Entry");
}

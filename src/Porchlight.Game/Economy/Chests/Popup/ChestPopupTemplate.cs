/*
 * Builds the chest popup and hands its widgets to ChestPopupConnector, which does the rest. The
 * stage holds two rows in nearly the same place: Contents for a chest that is still filling, and
 * Rewards for one being opened. The particles and the item template start inactive; the connector
 * switches on the particles after the last item and clones the template for each entry.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The look of <see cref="ChestPopup"/>.</summary>
static class ChestPopupTemplate
{
    /// <summary>
    /// The rows are scaled by RowScale, so an item built at 80 appears at 120 within the popup.
    /// </summary>
    const float ItemSize = 80;
    const float RowScale = 1.5f;

    [Template("States/ChestPopup")]
    static SceneObject Build() =>
        Popup("ChestPopup", new(1000, 920), "", out var close,
            Box("Stage", 880, 620,
                ChestUIElements.Build().At(0, 150).Out(out ChestUIElements chest),
                Pill("icons/clock", "", 270, 68).At(300, 270).Out(out var timerPill).Out(out Label timer),
                Paragraph("", 860, 90).At(0, -80).Out(out Label requirement),
                Items("Contents").At(0, -205).Out(out var contents),
                Items("Rewards").At(0, -150).Out(out var rewards),
                Glitter.Twinkling(new(800, 240), rate: 20).At(0, -150).Inactive().Out(out var particles),
                Item().Inactive().Out(out var item)),
            Box("Footer", 420, ButtonHeight, GreenButton("Main", "", width: 420).OutMultipleText(out var buttonText).Out(out Button main)))
        .OutTitle(out var title)
        .With(new ChestPopupConnector
        {
            headerText = title,
            buttonText = buttonText,
            mainButton = main,
            closeButton = close,
            timerText = timer,
            timerPill = timerPill,
            mainText = requirement,
            chest = chest,
            contentParent = contents,
            rewardParent = rewards,
            rewardObject = item,
            particles = particles,
            onClaimClip = AudioClip.Load("sounds/chest_open_01"),
        });

    static SceneObject Items(string name) => Row(gap: 30).Named(name).Change(row => row.LocalScale = new(RowScale));

    /// <summary>
    /// The animator exists for the bump that ends an item's flight. FlyOut fires the trigger by the
    /// name of Motions.Bump, so the name here must match it.
    /// </summary>
    static SceneObject Item() => PackageContentItem.Build(ItemSize).With(
        new Image { Sprite = Sprite.Load("ui/disc"), Color = Palette.Sand, IsRayTarget = false },
        new Animator(new StateMachine("Still").State("Still").State(Motions.Bump).On(nameof(Motions.Bump), to: nameof(Motions.Bump))));
}

/*
 * Shows a pack's end time in a pill. Follow sets the pack and refreshes at once, after which a
 * repeating timer reads the pack's text again every half second.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Keeps a label at the time that a pack has left.</summary>
public sealed class OfferTimer : Component
{
    const float RefreshSeconds = 0.5f;

    public required Label text;

    Offerpack? offerpack;

    public static SceneObject Build() =>
        Pill("icons/clock", "", 340, 64).Named("Timer").Out(out Label text).With(new OfferTimer { text = text });

    public void Follow(Offerpack pack)
    {
        offerpack = pack;
        Refresh();
    }

    protected override void OnCreated() => Timers.EveryReal(RefreshSeconds, Refresh).AddTo(this);

    void Refresh()
    {
        text.Text = offerpack?.EndTimerString ?? "";
        // Hides the whole pill, icon included, while no pack is followed or its text is empty.
        Owner.Active = text.Text.Length > 0;
    }
}

/*
 * Builds the popup that shows the player's lives and offers two ways to get more: asking the
 * community or buying. Build gives the heart's pictures and labels to Heart, which redraws them
 * from the EnergyManager, and gives the request and cancel buttons to the connector, where
 * GetMoreLivesState attaches their listeners. The shop button is not on the connector because
 * OpenHPShop, on the same object, handles its click.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The widgets of <see cref="GetMoreLivesState"/>.</summary>
public sealed class GetMoreLivesConnector : UIConnector
{
    public required Button requestButton;
    public required Button cancelButton;

    [Template("States/GetMoreLivesState")]
    static SceneObject Build() =>
        Popup("GetMoreLives", size: new(900, 900), title: ("lives.more.header", "More lives"), out var cancel,
            Box("Art", 280, 280,
                    Sunburst(440),
                    Icon("icons/life", 250).Out(out var count)
                        .Containing(Heading("", 200, 110, Tone.Red.Outline()).At(0, 10).Out(out Label countText)),
                    Icon("icons/life-infinite", 250).Inactive().Out(out var infinity)
                        .Containing(Badge("", Tone.Teal, 240, 64).At(0, -110).Out(out Label timer)))
                .With(new Heart { count = count, countText = countText, inifnity = infinity, infinityTimer = timer }),
            Paragraph(("lives.more.text", "Your neighbours in the community can send you lives."), 720, 120),
            GreenButton("Request", ("lives.more.request", "Ask for lives"), width: 600).Out(out Button request),
            TealButton("Shop", ("lives.more.shop", "Buy lives"), width: 600).With(new OpenHPShop()))
        .With(new GetMoreLivesConnector { requestButton = request, cancelButton = cancel });

    /// <summary>The big heart, with the count of lives or the time for which they are infinite.</summary>
    sealed class Heart : EnergyDisplay
    {
        public required SceneObject inifnity;
        public required SceneObject count;
        public required Label infinityTimer;
        public required Label countText;

        /// <summary>
        /// Keeps exactly one of the two hearts active, since the count's state is the opposite of
        /// the infinite one's. Only the label of the active heart is written; the hidden one keeps
        /// its old text until its heart is shown again.
        /// </summary>
        protected override void Show(EnergyManager lives)
        {
            inifnity.Active = lives.IsEnergyInfinite();
            count.Active = !inifnity.Active;
            if (inifnity.Active)
                infinityTimer.Text = TimeText.Of(lives.GetTimeToInfinityEnd());
            else
                countText.Text = lives.GetEnergyString();
        }
    }
}

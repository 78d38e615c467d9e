/*
 * Shows three cards about a tournament in the tap-through tutorial screen. Build supplies the
 * pictures and the last card's text; StartState then writes the first two texts and the first
 * picture from the event in its parameter.
 */
namespace Porchlight.LiveOps;

/// <summary>Explains a tournament event.</summary>
public sealed class LiveOpTournamentTutorialState : VandrelState<EventTutorialConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var (liveOp, strip) = (((LiveOpTournamentTutorialStartParam)startParameter!).liveOp, connector.Owner);
        CardStrip.TextOf(strip, 0).Text = Texts.Get(liveOp.tutorialFirstHintTranslationKey, "Create firecrackers");
        CardStrip.TextOf(strip, 1).Text = Texts.Get(liveOp.tutorialMainTextKey,
            "Take part in Grand Tournament and compete with other players to  become CHAMPION OF TOBB VORAV. By beating levels you will get "
            + "Tournament Cups that will help you climb the leaderboard. Finish on one of 5 places to get amazing rewards "
            + "and title of CHAMPION!");
        // Without the resource, the first card keeps the rosette from Build.
        if (CDNDownloader.GetResource(liveOp.tutorialFirstImagePath) is { } picture)
            CardStrip.PictureOf(strip, 0).Sprite = picture;
        else
            Log.Error("No cdn resource");
    }

    /// <summary>
    /// Closing the state during the entrance only ends the entrance, as a tap does.
    /// </summary>
    public override void Close() => connector.Close();

    /// <summary>
    /// The first two texts are blank because StartState fills them by index, so the order of the
    /// cards matters.
    /// </summary>
    [Template("States/LiveOpTournamentTutorialState")]
    static SceneObject Build() => EventTutorialConnector.Build(
        ("events/rosette", ""),
        ("events/tournament-podium", ""),
        ("rewards/diamond-chest", ("tournament.tutorial.prize", "When time is up, the best places win the best prizes.")));

    public sealed class LiveOpTournamentTutorialStartParam(LiveOp liveOp) : StartParameter
    {
        public readonly LiveOp liveOp = liveOp;
    }
}

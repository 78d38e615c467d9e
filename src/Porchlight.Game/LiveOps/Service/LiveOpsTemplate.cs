/*
 * Assembles the scene object that carries the events' manager and its two providers. Build
 * attaches the behaviours and providers first, because the manager's required fields take the
 * finished providers. The three lists below supply what these hold.
 */
namespace Porchlight.LiveOps;

/// <summary>The events' service, with the behaviours, icons and tutorials that the kinds of event draw on.</summary>
public static class LiveOpsTemplate
{
    public static SceneObject Build()
    {
        // Kept in a local because the same instances must be both attached to the object and
        // listed in the provider; a second call would list behaviours that are attached to
        // nothing.
        var behaviours = Behaviours();
        return new SceneObject(nameof(LiveOpsManager))
            .With([.. behaviours])
            .With(new LiveOpsBehaviourProvider { behaviours = behaviours }, out var behaviourProvider)
            .With(new LiveOpsIconProvider { liveOpIcons = Icons() }, out var iconProvider)
            .With(new LiveOpsManager
            {
                liveOpsBehaviourProvider = behaviourProvider,
                liveOpsIconProvider = iconProvider,
                LiveOpsTutorials = Tutorials(),
            });
    }

    static List<UIBehaviour> Behaviours() =>
    [
        new GenericLiveOpLoseBehaviour(),
        new WinstreakIconBehaviour(),
        WinstreakDontGiveUpBehaviour.Build(),
        WinstreakMinigameStartBarBehaviour.Build(),
        new WinstreakMinigameWinBehaviour(),
        new WinstreakPassiveBoostersBehaviour(),
        new QuestIconBehaviour(),
        new LiveOpTournamentIconBehaviour(),
        new TeamChestIconBehaviour(),
    ];

    static List<LiveOpIcon> Icons() =>
    [
        LiveOpWinStreakIcon.Build(),
        LiveOpQuestIcon.Build(),
        LiveOpTournamentIcon.Build(),
        TeamChestIcon.Build(),
    ];

    /// <summary>
    /// Must not be empty: GetLiveOpTutorial falls back to the first entry when no name matches.
    /// </summary>
    static List<SceneObject> Tutorials() => [LiveopTutorial.BuildWinstreak()];
}

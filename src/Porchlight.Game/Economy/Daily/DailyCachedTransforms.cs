/*
 * Maps a daily reward's type to the hub place it flies to. Types without a place of their own go
 * to the play button, or to the tournament's while its window is open, as checked at each call.
 */
namespace Porchlight.Economy;

/// <summary>The places in the hub that daily rewards fly to.</summary>
public readonly record struct DailyCachedTransforms(
    SceneObject life, SceneObject hc, SceneObject sc, SceneObject superstar, SceneObject playButton, SceneObject tournamentPlayButton)
{
    public SceneObject PlayButton => States.RoomGameplay.isTournamentWindowOpen ? tournamentPlayButton : playButton;

    public SceneObject TargetOf(RewardType type) => type switch
    {
        RewardType.SC => sc,
        RewardType.HC => hc,
        RewardType.INF_E => life,
        RewardType.superstar => superstar,
        _ => PlayButton,
    };
}

/*
 * Describes the timing of the win screen as two state machines, built anew at each request. Screen
 * runs from the intro through the main state to Finished, by way of the tournament or superstar
 * state when the flags set by MinigameWinConnector.Dress ask for it. Its clips call the connector
 * at set moments, and Rewards waits for the connector's multiplier trigger.
 */
using Porchlight.States;
using static Porchlight.States.MinigameWinConnector;

namespace Porchlight.Level;

/// <summary>How the win screen plays out. Every variant ends in "Finished", where a tap always leaves.</summary>
static class WinMotion
{
    const string SuperstarState = "SuperstarAwarded";
    const string Finished = FinishedState;
    const float RewardSeconds = 1.6f;

    /// <summary>
    /// The two superstar conditions cover both values of the flag at the end of the main clip, so
    /// that state cannot be left hanging. Without taps, a plain win reaches Finished after 1 + 1.6
    /// = 2.6 seconds, and one with a superstar after 0.7 more, at 3.3.
    /// </summary>
    public static StateMachine Screen => new StateMachine(IntroState)
        .State(Intro, then: MainState)
        .State(Main, fromRest: true)
        .State(Tournament, then: Finished)
        .State(Superstar, then: Finished)
        .State(Finish)
        .On(SkipTrigger, from: IntroState, to: MainState)
        .When(TournamentFlag, true, from: MainState, to: TournamentState)
        .On(SkipTrigger, from: MainState, to: SuperstarState)
        .When(SuperstarFlag, true, from: MainState, to: SuperstarState, exitTime: 1)
        .When(SuperstarFlag, false, from: MainState, to: Finished, exitTime: 1);

    /// <summary>
    /// Nothing leads back to Plain, so the diamond pops once per screen.
    /// </summary>
    public static StateMachine Rewards => new StateMachine("Plain")
        .State(new AnimationClip("Multiplied", 0.6f).Scale("Diamond", (0, 1), (0.2f, 1.35f), (0.6f, 1, Ease.OutBack)))
        .On(MultiplierTrigger, from: "Plain", to: "Multiplied");

    static AnimationClip Intro => new AnimationClip(IntroState, 1)
        .Fade("Dim", 0, 1, end: 0.3f)
        .Scale("Rays", 0, 1, Ease.OutCubic, end: 0.7f)
        .Scale("Window", 0, 1, Ease.OutBack, start: 0.1f, end: 0.5f)
        .ScaleX("Window/Title", 0, 1, Ease.OutBack, start: 0.3f, end: 0.7f)
        .Scale("Window/Emblem", 0, 1, Ease.OutBack, start: 0.5f, end: 0.95f)
        .Turn("Window/Emblem", 120, 0, Ease.OutBack, start: 0.5f)
        .MoveY("LeftFigure", -950, 0, Ease.OutCubic, start: 0.3f, end: 0.8f)
        .MoveY("RightFigure", -700, 0, Ease.OutBack, start: 0.45f)
        .Scale("Tags", 0, 1, Ease.OutBack, start: 0.7f);

    static AnimationClip Main => new AnimationClip(MainState, RewardSeconds)
        .Event<MinigameWinConnector>(0.5f, static screen => screen.OnMultiplierShown());

    /// <summary>
    /// A cup win leaves the main state without waiting for its end, so this clip takes in Main to
    /// keep its multiplier event.
    /// </summary>
    static AnimationClip Tournament => new AnimationClip(TournamentState, RewardSeconds).Including(Main)
        .Active("Window/Emblem/Cup", true)
        .Scale("Window/Emblem/Cup", 0, 1, Ease.OutBack, end: 0.5f)
        .Scale("Window/Emblem/House", 1, 0, end: 0.2f);

    static AnimationClip Superstar => new AnimationClip(SuperstarState, 0.7f)
        .Active("Window/Emblem/Superstar", true)
        .Scale("Window/Emblem/Superstar", (0, 0), (0.3f, 1.5f, Ease.OutCubic), (0.7f, 1, Ease.OutBack))
        .Turn("Window/Emblem/Superstar", -200, 0, Ease.OutCubic)
        .Scale("Window/Emblem/House", 1, 0, end: 0.2f)
        .Event<MinigameWinConnector>(0, static screen => screen.OnSuperstarAwarded());

    /// <summary>
    /// The event is at time 0, so waiting claim windows are asked for as the continue sign begins
    /// to grow.
    /// </summary>
    static AnimationClip Finish => new AnimationClip(Finished, 0.3f)
        .Active("Continue", true)
        .Scale("Continue", 0, 1, Ease.OutBack)
        .Event<MinigameWinConnector>(0, static screen => screen.WinAnimationFinish());
}

/*
 * Assembles an OverlayManager together with the templates that it clones when something is to be
 * shown.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The overlay service with everything that it can show.</summary>
public static class OverlayTemplate
{
    /// <summary>
    /// The combo arrays pair up by index, so TextAudioClip needs at least four names, in value
    /// order from the smallest combo to the largest. Going from 28 to 31 hits passes 30, at index
    /// 1, and so shows the second name.
    /// </summary>
    public static OverlayManager Build() => new()
    {
        textOverlayContent = TextOverlayContent.Build().Require<OverlayContent>(),
        hardCurrencyOverlayContent = HardCurrencyOverlayContent.Build().Require<OverlayContent>(),
        transitionOveralayContent = TransitionTemplate.Build().Require<TransitionOverlayContent>(),
        hintLoadingOverlayContent = TransitionTemplate.BuildHintLoading().Require<HintLoadingOverlayContent>(),
        goalsOverlayContent = GoalsOverlayTemplate.Build().Require<OverlayContent>(),
        piggyOverlayContent = PiggyOverlayContent.Build().Require<OverlayContent>(),
        curtainsTransitionOverlayContent = CurtainsTemplate.Build().Require<CurtainsTransitionOverlayContent>(),
        devModeOverlayButtonTemplate = RoundButton("DevMode", "gear", ("tip.developer", "Developer tools"), Tone.Violet, 72).Docked(Alignment.Left, 8, 0),
        comboContent = ComboTemplate.Build().Require<ComboOverlayContent>(),
        comboBreakpoint = [15, 30, 50, 80],
        comboTrigger = Enum.GetNames<TextAudioClip>(),
    };
}

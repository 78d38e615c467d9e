/*
 * Fills the popup's places with a glow, the hint strip and the tree, then gives the tree to the
 * strip's Init, which gets the streak, the hint's text and the action that opens the tutorial.
 */
namespace Porchlight.LiveOps;

/// <summary>Shows the streak's tree and hint on the popup before a level.</summary>
public sealed class WinstreakPassiveBoostersBehaviour : UIBehaviour<IPassiveBoostersBehaviourParam>
{
    const float BackgroundFadeSeconds = 0.6f;

    protected override void Show(LiveOp liveOp, IPassiveBoostersBehaviourParam param)
    {
        // Starts with an alpha of 0, so that the fade below has the whole way to go.
        var background = Kit.Surface("fx/glow", 900, 1500).Tinted(Palette.Teal with { A = 0 }).Spawn(param.customBlendeTransform);
        background.Require<Image>().FadeTo(1, BackgroundFadeSeconds);

        var strip = LiveOpRepresentation.Build();
        var tree = TreeTemplate.Build();
        strip.Owner.Spawn(param.hintParentTransform);
        tree.Owner.Spawn(param.treeParentTransform);
        // The cast throws for any other kind of event, so this behaviour may only be called for a
        // WinStreak.
        strip.Init((WinStreak)liveOp, Texts.Get(liveOp.shortDescriptionKey, "Complete the goal to earn rewards"),
            () => LiveopTutorial.Open(liveOp, param.tutorialTransform, param.objectsToDeactivateOnTutorial), param.rewardHolder, tree);
    }
}

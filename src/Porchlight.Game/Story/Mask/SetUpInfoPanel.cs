/*
 * Installs SetSpriteAndName as the panel hook of the tutorial on the same object, which then calls
 * it for each panel it clones, before the step's own hook.
 */
namespace Porchlight.Story;

/// <summary>Puts a portrait and a name on each info panel of the tutorial beside it.</summary>
public sealed class SetUpInfoPanel : Component
{
    public bool showPortrait = true;
    public bool showName = true;
    public SceneObject? portraitTemplate;
    public string defaultName = "";
    public string translationName = "";

    public void SetSpriteAndName(SceneObject panel)
    {
        // Index 1 places the portrait between the paragraph and PortraitFrame in the panel that
        // MaskTutorialTemplate builds.
        if (showPortrait)
            portraitTemplate?.Clone(panel.FindChildRecursively("Panel")).SiblingIndex = 1;

        if (!showName)
        {
            panel.FindChildRecursively("PortraitFrame")?.Active = false;
        }
        else if (panel.FindChildRecursively("Name")?.Find<TranslateText>() is { } name)
        {
            (name.defaultText, name.translationKey) = (defaultName, translationName);
            name.ForceRefresh();
        }
    }

    protected override void OnCreated() => Owner.Find<GenericTutorial>()?.defaultConfigInfoPaneAfterSpawn = SetSpriteAndName;
}

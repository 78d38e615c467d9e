/*
 * Holds the parts of the popup shown before a level and dresses them for that level.
 * PassiveBoostersTemplate builds the widgets and fills the fields; Init then writes the header,
 * sets up the cancel button, applies the hard look, prepares the multiplier tag and hands a set of
 * places to the live ops. ShowMultiplierTutorial and ShowAnimatedDodiz are separate steps that
 * Init does not take. The tutorial relies on Init having run, since that is where the tag's
 * tooltip gets its text and its anchor.
 */
namespace Porchlight.States;

/// <summary>The widgets of <see cref="PassiveBoostersPopup"/>.</summary>
public sealed class PassiveBoostersPopupConnector : UIConnector
{
    public required Label headerText;
    public required Image headerBackground;
    public required Image border;
    public required Sprite hardLevelHeaderBackground;
    public required Sprite hardLevelBorder;

    /// <summary>What only a hard level shows.</summary>
    public required List<SceneObject> hardObjects;
    public required SceneObject spotlightBigger;
    public required SceneObject spotlightSmaller;

    public required Button mainButton;
    public required Button cancelButton;
    public required PassiveBoostersContent passiveBoostersContent;
    public required Animator animator;

    public required Button multiplierButton;
    public required MultiplierRepresentation multiplier;
    public required TagHelper tagHelper;
    public required CircleSelect circleSelect;

    public required SceneObject characterParent;
    public required SceneObject characterStatic;
    public required SideWindowTagOffer boosterDeal;

    public required SceneObject placeForTutorial;
    public required SceneObject[] objectsToDeactivateOnTutorial;
    public required SceneObject winstreakBlendeParent;
    public required SceneObject winstreakTreeParent;
    public required SceneObject winstreakHintParent;
    public required SceneObject rewardHolder;

    /// <summary>
    /// Starts false and is only ever switched to true, by SetAsHard.
    /// </summary>
    public bool isLevelhard { get; private set; }

    public static bool IsWinstreakVisible() => Manager.Find<LiveOpsManager>()?.IsAnyLiveOpOfTypeActive<WinStreak>() == true;

    /// <summary>
    /// A loop level shows a fixed title and ignores levelNumber; otherwise level 14 gives "LEVEL
    /// 14". A null onCancel hides the cancel button, so the popup can then only be left by other
    /// means. SetAsHard has to come before EnableHardElements, which reads the flag it sets.
    /// </summary>
    public void Init(int levelNumber, MultiplierType multiplierType, Action? onCancel, MinigameType type, bool isLoop)
    {
        headerText.Text = isLoop
            ? Texts.Get("minigame.infinite", "SPECIAL LEVEL")
            : Texts.Get("minigame.level", "LEVEL {0}").Replace("{0}", $"{levelNumber}");
        cancelButton.AddClickListener(onCancel);
        cancelButton.Owner.Active = onCancel is not null;
        if (type == MinigameType.Hard)
            SetAsHard();
        // Runs for ordinary levels too, because the template builds the hard marks visible and
        // they must be switched off here.
        EnableHardElements(isLevelhard);
        InitMultiplier(multiplierType);
        InitLiveOps();
    }

    public void EnableHardElements(bool enabled) => hardObjects.ForEach(element => element.Active = enabled);

    /// <summary>
    /// A click during the tutorial triggers the same tooltip as a press on the multiplier button.
    /// </summary>
    public void ShowMultiplierTutorial() => circleSelect.Activate(
        World.FindByTag(MainScene.UiCameraTag)!.Require<Camera>(), multiplierButton.Owner, clickAnywhere: true, tagHelper.Trigger);

    /// <summary>Replaces the still picture once the pose has been loaded.</summary>
    public void ShowAnimatedDodiz()
    {
        var bundleName = Manager.Get<ModelManager>().download.GetCharacterAssetBundleName("dodiz");
        AssetBundleManager.instance.GetAssetBundle(bundleName, 0, bundle =>
        {
            // The bundle may arrive after the popup is gone, so its existence is checked first. If
            // the pose is missing, the still picture simply stays.
            if (!this.Exists() || bundle.LoadAsset<SceneObject>("dodiz_surprised") is not { } pose)
                return;
            // The still picture is itself a child of characterParent in the template, so only the
            // picture is switched off, not the parent that now holds the clone.
            pose.Clone(characterParent);
            characterStatic.Active = false;
        }, () => Log.Info($"Could not load the character's bundle {bundleName}"));
    }

    void SetAsHard()
    {
        isLevelhard = true;
        (headerBackground.Sprite, border.Sprite, headerText.Outline) = (hardLevelHeaderBackground, hardLevelBorder, Tone.Red.Outline());
    }

    void InitMultiplier(MultiplierType type)
    {
        multiplier.Init(type, desaturate: false);
        multiplierButton.Owner.Active = type != MultiplierType.One;
        if (type != MultiplierType.One)
        {
            // The tip names the factor that the tag shows, rather than a verb that fits one factor alone.
            var factor = Manager.Get<ModelManager>().minigame.GetMultiplier(type);
            // The tooltip is built inactive, so the search has to include inactive objects to find
            // its label.
            tagHelper.Owner.FindInChildren<Label>(includeInactive: true)!.Text =
                Texts.Counted("passive.boosters.multiplier", "Win on this try to earn {0} times the diamonds!", factor);
        }
        multiplierButton.AddClickListener(tagHelper.Trigger);
        tagHelper.Init(multiplierButton.Owner, multiplierButton.Owner.Parent);
    }

    void InitLiveOps()
    {
        // Live ops put their own pieces under these holders, so the popup needs no knowledge of
        // any particular event. Without a LiveOpsManager nothing is placed.
        var places = new IPassiveBoostersBehaviourParam
        {
            tutorialTransform = placeForTutorial,
            customBlendeTransform = winstreakBlendeParent,
            treeParentTransform = winstreakTreeParent,
            hintParentTransform = winstreakHintParent,
            liveopRepresentationTransform = Owner,
            rewardHolder = rewardHolder,
            objectsToDeactivateOnTutorial = objectsToDeactivateOnTutorial,
        };
        Manager.Find<LiveOpsManager>()?.Foreach<IPassiveBoostersBehaviour>(liveOp => liveOp.Perform(places));
    }
}

namespace Porchlight.Story;

// The messages of the first room, which each point at one button.
public sealed partial class MetagameTutorialController
{
    public const string TutorialRoom = "s01e01.tutorial";

    const string NoMoneyKey = "tutorial.no.money";
    const int WallGift = 100;

    bool IsInTutorialRoom => TutorialManager.GuidesInHub && roomGameplay.activeLevel.Owner.Name == TutorialRoom;

    bool IsPlayerBusy =>
        roomGameplay.IsDeparting || roomGameplay.metagameBuildingController.isPaying || roomGameplay.metagameUIController.IsPanelActive()
        || roomGameplay.buyButtons.IsAnyPanelOpen;

    public static VandrelFunnelType GetFromTutorialType(TutorialType type) => type switch
    {
        TutorialType.ShowMinigame => VandrelFunnelType.MESSAGE_SHOW_MINIGAME,
        TutorialType.ShowBuyWall => VandrelFunnelType.MESSAGE_BUY_WALL,
        TutorialType.ShowBuyGarden => VandrelFunnelType.MESSAGE_BUY_GARDEN,
        _ => VandrelFunnelType.MESSAGE_NA,
    };

    /// <summary>Answers whether something on offer has a message, even one that was shown before.</summary>
    public bool ShowButtonTutorial()
    {
        if (!IsInTutorialRoom)
            return false;

        roomGameplay.metagameUIController.RefreshElements();
        if (roomGameplay.activeLevel.GetCategoriesToBuy().Find(category => category.tutorialType != TutorialType.NA) is not { } due)
            return false;

        if (StoryManager.instance.IsDialogueRunning)
            StoryManager.instance.onFinishActions.Enqueue(() => ShowMessage(due));
        else
            ShowMessage(due);
        return true;
    }

    /// <summary>Points at the play button the first time that coins run short, and answers whether it did.</summary>
    public bool ShowNoMoneyMessage()
    {
        if (!IsInTutorialRoom || PreferencesHelper.GetBool(NoMoneyKey))
            return false;

        PreferencesHelper.SetBool(NoMoneyKey, true);
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.TUTORIAL_NO_MONEY);
        var play = roomGameplayConnector.minigameBtn;
        play.ForceEnable();
        PointAt(TutorialType.ShowMinigame, play.Owner, play.button, findReplacement: null, []);
        return true;
    }

    // Only its button ends a message, so one that came in the middle of a purchase, or over an open price, would lock the hub. It
    // waits for a later pass.
    void ShowMessage(PlacablesList category)
    {
        var type = category.tutorialType;
        var shownKey = $"messages{type}";
        if (!this.Exists() || Preferences.HasKey(shownKey) || IsPlayerBusy || FindButton() is not { } button)
            return;

        VandrelFunnel.get.RaiseFunnelEvent(GetFromTutorialType(type));
        Preferences.SetInt(shownKey, 1);
        var isWall = type == TutorialType.ShowBuyWall;
        if (isWall && Manager.Get<CurrencyManager>().currency is { Value: <= WallGift } coins)
            coins.MakeLocalChange(WallGift, Report.Never);
        button.Force();
        PointAt(type, button.Owner, button.button, FindButton, isWall ? [roomGameplayConnector.progressBar.Owner] : []);

        BuyItemButton? FindButton() => roomGameplay.buyButtons.FindItemButtonForList(category);
    }

    void PointAt(TutorialType type, SceneObject target, Button button, Func<BuyItemButton?>? findReplacement, SceneObject[] objectsToShow) =>
        Manager.Get<DialogueManager>().GetMessage(type, roomGameplayConnector.Owner).Init(
            target, button, findReplacement, objectsToShow, roomGameplayConnector.topPanel.currencyElement,
            showNoMoney: type == TutorialType.ShowMinigame, roomGameplay.buyButtons.PriceAreas, roomGameplay.metagameUIController.RefreshElements);
}

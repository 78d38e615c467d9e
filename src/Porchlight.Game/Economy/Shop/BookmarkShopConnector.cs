namespace Porchlight.Economy;

/// <summary>One opening of the <see cref="BookmarkShop"/>. A purchase can outlive it, and still call it.</summary>
public sealed partial class BookmarkShopConnector : UIConnector
{
    public required ScrollView pagesScroll;
    public required SceneObject mainPanel;
    public required Button closeButton;
    public required Button earlierButton;
    public required Button furtherButton;
    public required MetaTopPanel topPanel;
    public required SceneObject waitObject;

    ShopStartParam? actionParam;
    bool isClosing;

    public static bool wasbought { get; private set; }

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public void Init(ShopStartParam? parameter)
    {
        (wasbought, actionParam) = (false, parameter);
        InitializePages();
        InitializeBookmarks();
        closeButton.AddClickListener(Close);
        topPanel.Init(enableButtons: false, onCoins: null);
        Owner.Require<Animator>().SetTrigger(PopupMotion.Show);
    }

    public void OnBuy()
    {
        wasbought = true;
        if (actionParam is { closeAfterBuy: true })
            Close();
    }

    public void Close()
    {
        if (isClosing)
            return;

        isClosing = true;
        CloseScreen();
        // The shop closes after a purchase while its reply is handled; what the player came to buy is a change of its own.
        var (onClose, bought) = (actionParam?.onClose, wasbought);
        if (onClose is not null)
            BadServer.get.AfterReply(() => onClose(bought));
    }

    public void EnableWait() => ShowWait(true);

    public void DisableWait() => ShowWait(false);

    void ShowWait(bool waiting)
    {
        if (waitObject.Exists())
            waitObject.Active = waiting;
    }
}

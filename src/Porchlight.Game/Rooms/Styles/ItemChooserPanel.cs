namespace Porchlight.Rooms;

/// <summary>The style panel: lets the player try the variants of a bought category, and sells those that cost superstars.</summary>
public sealed class ItemChooserPanel : Component
{
    const string ConfirmTrigger = "ConfirmFX";

    public required Button cancelButton;
    public required Button okButton;
    public required Label furnitureName;
    public required Label costText;
    public required List<StyleSlot> itemsToChoose;
    public AudioClip chooseFurnitureAudio = AudioClip.Load("sounds/style_try_01");
    public AudioClip failAudio = AudioClip.Load("sounds/denied_01");
    public AudioClip okAudio = AudioClip.Load("sounds/furniture_placed_01");

    string currentLevel = "";
    bool okClicked;
    Action? back;

    /// <summary>Hears the chosen variant, the superstars, diamonds and coins it cost, and which category got a default style.</summary>
    public delegate void Accepted(int i, int claps, int price, int priceSc, string lastSetItemWithDefaultStyle);

    public int currentItem { get; private set; }

    /// <summary>The category whose default style was placed when the panel opened, if any was.</summary>
    public string lastSetItemWithDefaultStyle { get; set; } = "";

    static LevelRuntimeData Record => Manager.Get<LevelManager>().activeLevel!.levelData.data;

    public static string GetNameOfFurniture(PlacablesList furniture, string levelName) => furniture.IsItemToRemove()
        ? Texts.Get("gameplay.tothrowaway", "To Remove")
        : Texts.Get($"{levelName}.{furniture.name}", furniture.name);

    public void Init(
        Action onCancel, Accepted onOk, Action<PlacablesList, int> onChoose, PlacablesList furniture, int itemCost, string levelName,
        bool showCancel, int index)
    {
        (currentLevel, okClicked) = (levelName, false);
        back = showCancel ? onCancel : () => TakeAsBought(furniture, onOk, onChoose, Math.Max(0, index), itemCost);
        cancelButton.AddClickListener(onCancel);
        cancelButton.Owner.Active = showCancel;
        okButton.AddClickListener(() => Accept(furniture, onOk, priceSc: showCancel ? 0 : itemCost));
        SetName(itemCost, GetNameOfFurniture(furniture, levelName), isChange: true);
        CreateItems(onChoose, furniture);
        Select(Math.Max(0, index));
    }

    /// <summary>
    /// The back key: cancels a restyling, and closes the panel of a piece just bought as OK does, in the style that it opened with
    /// when the one tried last would cost superstars, since a key that closes must not spend anything.
    /// </summary>
    public void Back() => back?.Invoke();

    /// <summary>A piece that is only being restyled is paid for, so it shows no price.</summary>
    public void SetName(int itemCost, string itemName, bool isChange) =>
        (furnitureName.Text, costText.Text) = (itemName, isChange ? "" : $"{itemCost} <sprite=\"coinIcon\" index=0>");

    public void ShowPanel() => Owner.Require<CanvasGroup>().Alpha = 1;

    public void HidePanel() => Owner.Require<CanvasGroup>().Alpha = 0;

    static void Play(AudioClip clip) => Manager.Get<AudioManager>().Play(clip);

    void CreateItems(Action<PlacablesList, int> onChoose, PlacablesList furniture)
    {
        foreach (var (i, slot) in itemsToChoose.Index())
        {
            slot.Owner.Active = i < furniture.GetFurnitureCount();
            slot.Show(furniture.GetMiniature(i), SuperstarsOwedFor(furniture, i));
            slot.button.AddClickListener(() =>
            {
                onChoose(furniture, i);
                Select(i);
                Play(chooseFurnitureAudio);
            });
        }
    }

    void Select(int chosen)
    {
        currentItem = chosen;
        foreach (var (i, slot) in itemsToChoose.Index())
            slot.SetSelected(i == chosen);
    }

    void TakeAsBought(PlacablesList furniture, Accepted onOk, Action<PlacablesList, int> onChoose, int opened, int itemCost)
    {
        if (okClicked)
            return;
        if (SuperstarsOwedFor(furniture, currentItem) > 0)
        {
            onChoose(furniture, opened);
            Select(opened);
        }

        Accept(furniture, onOk, itemCost);
    }

    void Accept(PlacablesList furniture, Accepted onOk, int priceSc)
    {
        if (okClicked)
            return;

        okClicked = true;
        TryToBuyItem(furniture, currentItem, OnPaid, OnRefused);

        void OnPaid(int claps, int diamonds)
        {
            onOk(currentItem, claps, diamonds, priceSc, lastSetItemWithDefaultStyle);
            lastSetItemWithDefaultStyle = "";
            furniture.parentAnimator?.SetTrigger(ConfirmTrigger);
            PlacingEffect.Play(furniture);
            Play(okAudio);
        }

        void OnRefused()
        {
            okClicked = false;
            Play(failAudio);
        }
    }

    void TryToBuyItem(PlacablesList furniture, int index, Action<int, int> onFinish, Action onFail)
    {
        Log.Info($"{VariantId(furniture, index)}.price");
        var claps = SuperstarsOwedFor(furniture, index);
        if (claps == 0)
        {
            onFinish(0, 0);
            return;
        }

        var wallet = Manager.Get<CurrencyManager>();
        Log.Info($"Superstar start: {wallet.superStarCurrency.Value}");
        wallet.TryToSpendClapsNoShow(claps, (_, _) =>
        {
            Record.OnPremiumBought(VariantId(furniture, index));
            BadServer.get.OnBuyPremiumFurniture(
                $"{currentLevel}.{furniture.name}", index, reply => Log.Info($"Superstar end: {CurrencyManager.GetSuperCoins(reply)}"));
            onFinish(claps, 0);
        }, onFail);
    }

    int SuperstarsOwedFor(PlacablesList furniture, int index) => Record.IsPremiumBought(VariantId(furniture, index))
        ? 0
        : Manager.Get<ModelManager>().items.GetCostOfFurniture(currentLevel, furniture.name, index);

    string VariantId(PlacablesList furniture, int index) => LevelManager.GetPremiumItemString(currentLevel, furniture.name, index);
}

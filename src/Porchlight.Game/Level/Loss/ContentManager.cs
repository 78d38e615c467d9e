using R3;

namespace Porchlight.Level;

/// <summary>Opens the popups that end a level or stop a purchase, and makes what fills them.</summary>
public sealed partial class ContentManager : Manager
{
    /// <summary>The template path of each <see cref="ContentType"/>. Most popups are whole screens, and have none.</summary>
    public List<string> contentItems = [.. Enum.GetValues<ContentType>().Select(type => $"Content/{type}")];

    /// <summary>The folder of content/art that holds the shop's pictures.</summary>
    public string pathToSprites = "shop";

    readonly Dictionary<ContentType, SceneObject?> loadedContent = [];
    readonly Subject<bool> noInternet = new();

    public Observable<bool> noInternetEvent => noInternet;

    static StateMachineManager Screens => Get<StateMachineManager>();

    public override void Init()
    {
        foreach (var type in Enum.GetValues<ContentType>())
            LoadContent(type);
    }

    public SceneObject? LoadContent(ContentType type)
    {
        if (!loadedContent.TryGetValue(type, out var template))
            loadedContent[type] = template = Templates.TryLoad(contentItems[(int)type]);
        return template;
    }

    public Sprite? GetContentSprite(string? name) => string.IsNullOrEmpty(name) ? null : Sprite.TryLoad($"{pathToSprites}/{name}");

    public SceneObject GetFailContent(LevelDesign design, int timesBought)
    {
        var content = LoadContent(ContentType.Goal)!.Clone();
        content.FindInChildren<GoalContent>()!
            .Init(initial: false, showAddMoves: false, design, timesBought, preferredHeight: 120, preferredWidth: 90, PreviewType.Current);
        LossPieces.ShowLifeAtStake(content);
        return content;
    }

    public SceneObject? GetNoDiamondsContent() => LoadContent(ContentType.NoDiamonds)?.Clone();

    /// <summary>
    /// The one window that says the diamonds are too few. Its button leads to where diamonds are sold: the open shop turns
    /// to that page, or the shop opens on it. It may be closed without going there.
    /// </summary>
    public void ShowNoDiamonds(Action<bool>? onFinish, ShopStartParam? shopParam = null, bool goToShop = true, Action? onStart = null)
    {
        // Inside the shop the button does not go to the shop: it turns the shop's page, and says so.
        var inShop = goToShop && Screens.OpenStates.OfType<BookmarkShop>().Any();
        Screens.PushState<GenericPopup>(new GenericPopup.GenericPopupParam(
            Texts.Get("no.diamonds.header", "NO DIAMONDS"),
            inShop ? Texts.Get("no.diamonds.button.page", "Buy diamonds") : Texts.Get("no.diamonds.button", "GO TO SHOP"),
            GetNoDiamondsContent(),
            OnButton,
            onFinish,
            onCancel: () => (Screens.currentState as GenericPopup)?.Hide(),
            ribbonColor: GenericPopup.RibbonColor.Red));

        void OnButton()
        {
            onStart?.Invoke();
            if (!goToShop)
                return;
            if (Screens.OpenStates.OfType<BookmarkShop>().FirstOrDefault() is { } open)
                open.connector.GoToPage(BookmarkShop.DiamondsPage);
            else
                BookmarkShop.OpenForDiamonds("hp_shop", shopParam);
        }
    }

    public void ShowNoInternetConnection(Action<bool>? onFinish = null)
    {
        Get<OfflineNotice>().Show(NoInternetDescriptionType.Default, () => onFinish?.Invoke(true));
        RiseNoInternetEvent();
    }

    public void RiseNoInternetEvent() => noInternet.OnNext(true);
}

using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The look of the <see cref="BookmarkShop"/>.</summary>
public static class ShopTemplate
{
    /// <summary>The width of the pages' view, which grows with a screen wider than 16:9.</summary>
    public static float ViewWidth => PanelWidth - PanelBorders;

    public const float PageHeight = 720;

    const float PanelBorders = 94;

    // On a screen wider than 16:9 the frame fills its width but for room for the arrows, which stand out past it, and a little
    // more. Up to 16:9 it keeps the width that the front page's cards were drawn for, and the arrows move in onto the frame as far
    // as the screen's edge asks: standing out as far as on a wide screen, they were cut in half by it.
    static float PanelWidth => MathF.Max(NarrowPanelWidth, CanvasWidth - 2 * (ArrowOverhang + EdgeRoom));

    const float NarrowPanelWidth = 1830;

    // The canvas is 1920 by 1080 at 16:9; a narrower screen keeps its width, a wider one its height.
    static float CanvasWidth => MathF.Max(1920, 1080 * Screen.Aspect);

    const float ArrowOverhang = RoundButtonSize / 2 - ArrowInset;
    const float EdgeRoom = 8;

    static float ArrowShift => RoundButtonSize / 2 - MathF.Min(ArrowOverhang, (CanvasWidth - PanelWidth) / 2 - EdgeRoom);

    const float PanelHeight = 820;
    const float TabHeight = 104;

    // The arrows sit on the frame, clear of the cards at the edges of the view.
    const float ArrowInset = -24;

    static readonly AnimationClip turning = new AnimationClip("Turning", 5).Turn("", 0, -360).Looping();

    [Template("States/BookmarkShop")]
    static SceneObject Build()
    {
        ShopPage[] pages =
        [
            Page("Offers", ("shop.tab.offers", "Offers"), "icons/star", OfferTobbShopContent.Build(), ViewWidth),
            Page("Bundles", ("shop.tab.bundles", "Bundles"), "icons/gift", PackageShopContent.Build()),
            Page(BookmarkShop.DiamondsPage, ("shop.tab.diamonds", "Diamonds"), "icons/diamond", HCShopContent.Build()),
            Page(BookmarkShop.LivesPage, ("shop.tab.lives", "Lives"), "icons/life", EnergyShopContent.Build()),
        ];

        return PopupFrame("Shop",
                Box("Stall", PanelWidth, PanelHeight,
                    Row(gap: 14, pages.Select(page => page.bookmark.Owner)).Named("Tabs").Pinned(Alignment.Top, 0, TabHeight / 2 - 16),
                    Panel(PanelWidth, PanelHeight, Strip(pages).Out(out ScrollView scroll)),
                    CloseButton().Pinned(Alignment.TopRight, -26, 4).Out(out Button close),
                    RoundButton("Earlier", "arrow-left", Tips.Previous).Pinned(Alignment.Left, ArrowShift, 0).Inactive().Out(out Button earlier),
                    RoundButton("Further", "arrow-right", Tips.Next).Pinned(Alignment.Right, -ArrowShift, 0).Inactive().Out(out Button further))
                    .At(0, -106),
                MetaTopPanel.Build().Out(out MetaTopPanel topPanel),
                Cover("Wait", Palette.Dim).Containing(Sunburst(420).Change<ClipPlayer>(rays => rays.AutoPlay = turning),
                    Icon("icons/shop", 190).Playing(Motions.Bob)).With(new CanvasGroup()).Playing(Motions.FadeIn).Inactive().Out(out var wait))
            .With(new BookmarkShopConnector
            {
                pagesScroll = scroll,
                mainPanel = scroll.Content,
                closeButton = close,
                earlierButton = earlier,
                furtherButton = further,
                topPanel = topPanel,
                waitObject = wait,
                changeBookmarkSpeed = 0.5f,
            });
    }

    static SceneObject Strip(ShopPage[] pages) => ScrollRow(ViewWidth, PageHeight, gap: 0, pages.Select(page => page.Owner));

    static ShopPage Page(string name, Phrase title, string icon, ShopContent content, float width = 0) =>
        Box($"{name}Slot", width, PageHeight).Add(new ShopPage { content = content, bookmark = Bookmark(name, title, icon) });

    static BookmarkButton Bookmark(string name, Phrase title, string icon)
    {
        var tab = Tab(name, title, width: 380, TabHeight).Change<Label>(label => label.Owner.Stretched(100, 4, 20, 14));
        tab.Child("Face").Containing(Icon(icon, 72).Pinned(Alignment.Left, 66, 4));
        return tab.Add(new BookmarkButton());
    }
}

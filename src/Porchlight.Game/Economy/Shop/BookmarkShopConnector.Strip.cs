namespace Porchlight.Economy;

// The strip of pages, and the tabs that move it and follow it. Its position is 0 at the first page and falls from there.
public sealed partial class BookmarkShopConnector
{
    const float FollowSeconds = 0.1f;
    const float FourPageMargin = 200;
    const float ThirdOfThreeLead = 1000;

    public float changeBookmarkSpeed = 1;

    float totalPagesWidth;
    float maxScroll;
    BookmarkButton? lastClicked;
    SceneObject? jump;

    public List<ShopPage> pages { get; } = [];

    /// <summary>The tabs of the pages that are shown.</summary>
    public List<BookmarkButton> bookmarks { get; } = [];

    float StripPosition => mainPanel.Rect.Position.X;

    public void GoToBookmark(BookmarkButton bookmark)
    {
        if (jump.Exists())
            jump.Destroy();
        pagesScroll.StopMovement();
        lastClicked = bookmark;
        jump = FloatAnimator.CreateNewAnimation(MoveStrip, StripPosition, bookmark.scrollPosition, changeBookmarkSpeed);
    }

    void InitializePages()
    {
        foreach (var page in mainPanel.FindAllInChildren<ShopPage>())
        {
            page.Owner.Active = page.bookmark.Owner.Active = page.ShouldBeEnabled();
            if (!page.Owner.Active)
                continue;
            page.Init(this, OnBuy, actionParam?.source ?? "");
            pages.Add(page);
        }

        totalPagesWidth = pages.Sum(page => page.GetWidth());
        maxScroll = LastViewWidth() - totalPagesWidth;
        mainPanel.Rect.SizeDelta = mainPanel.Rect.SizeDelta with { X = totalPagesWidth };

        // Beyond its end, from where it springs into view.
        MoveStrip(totalPagesWidth / 2);
    }

    float LastViewWidth() => pages switch
    {
        [_, _, var third, var fourth] => third.GetWidth() + fourth.GetWidth() + FourPageMargin,
        [.., var last] => 1.5f * last.GetWidth(),
        _ => 0,
    };

    void InitializeBookmarks()
    {
        var pageStart = 0f;
        foreach (var page in pages)
        {
            var bookmark = page.bookmark;
            bookmark.scrollPosition = MathF.Max(maxScroll, pageStart);
            bookmark.positionWhenActive = MathF.Max(maxScroll, pageStart + page.GetWidth() / 2);
            bookmark.Owner.Require<Button>().AddClickListener(() => GoToBookmark(bookmark));
            bookmarks.Add(bookmark);
            pageStart -= page.GetWidth();
        }

        if (bookmarks is [_, _, var third])
            third.positionWhenActive += ThirdOfThreeLead;
        ActivateBookmark(bookmarks.FirstOrDefault());
        Timers.Every(FollowSeconds, UpdateSelectedBookmark).AddTo(this);
    }

    void UpdateSelectedBookmark()
    {
        var inView = bookmarks.FirstOrDefault();
        foreach (var bookmark in bookmarks)
        {
            if (bookmark.positionWhenActive < StripPosition)
                break;
            inView = bookmark;
        }

        // The last pages share one place, and there the tab that the player chose is the one to light.
        ActivateBookmark(lastClicked?.scrollPosition == inView?.scrollPosition ? lastClicked : inView);
    }

    void ActivateBookmark(BookmarkButton? chosen)
    {
        foreach (var bookmark in bookmarks)
            bookmark.SetSelected(bookmark == chosen);
    }

    void MoveStrip(float position)
    {
        if (mainPanel.Exists())
            mainPanel.Rect.Position = new(position, 0);
    }
}

namespace Porchlight.Economy;

// The strip of pages, and the tabs that move it and follow it. Its position is 0 at the first page and falls from there.
public sealed partial class BookmarkShopConnector
{
    const float FollowSeconds = 0.1f;
    const float ThirdOfThreeLead = 1000;

    public float changeBookmarkSpeed = 1;

    float totalPagesWidth;
    float maxScroll;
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
        var lastWidth = pages.Count == 0 ? 0 : pages[^1].GetWidth();
        maxScroll = lastWidth - totalPagesWidth;

        // Room after the last page, so that every page, the last one too, can be brought to the view's left edge by its tab.
        var end = MathF.Max(0, pagesScroll.Owner.Rect.Width - lastWidth);
        var row = mainPanel.Require<RowLayout>();
        row.Padding = row.Padding with { Right = end };
        mainPanel.Rect.SizeDelta = mainPanel.Rect.SizeDelta with { X = totalPagesWidth + end };

        // Beyond its end, from where it springs into view.
        MoveStrip(totalPagesWidth / 2);
    }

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

        ActivateBookmark(inView);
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

namespace Porchlight.Economy;

// The strip of pages, and the tabs and arrows that move it and follow it. Its position is 0 at the first page and falls from there.
public sealed partial class BookmarkShopConnector
{
    const float FollowSeconds = 0.1f;
    const float ThirdOfThreeLead = 1000;

    // How near a stop the strip must be to count as standing there.
    const float StopTolerance = 8;

    public float changeBookmarkSpeed = 1;

    float totalPagesWidth;
    float maxScroll;
    SceneObject? jump;

    // Where the arrows stop: the start of each page, and the end of a page wider than the view. Falling, as the strip does.
    readonly List<float> stops = [];

    public List<ShopPage> pages { get; } = [];

    /// <summary>The tabs of the pages that are shown.</summary>
    public List<BookmarkButton> bookmarks { get; } = [];

    float StripPosition => mainPanel.Rect.Position.X;

    /// <summary>Turns to the page of the tab of this name, if the shop shows it.</summary>
    public void GoToPage(string name)
    {
        if (bookmarks.Find(bookmark => bookmark.Owner.Name == name) is { } wanted)
            GoToBookmark(wanted);
    }

    public void GoToBookmark(BookmarkButton bookmark) => MoveToStop(bookmark.scrollPosition);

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
        InitializeArrows();
        if (actionParam?.page is { } opening)
            GoToPage(opening);
        Timers.Every(FollowSeconds, UpdateSelectedBookmark).AddTo(this);
    }

    // A page that runs past the view shows an arrow that way, so that the cut card reads as the start of more.
    void InitializeArrows()
    {
        var pageStart = 0f;
        foreach (var page in pages)
        {
            stops.Add(MathF.Max(maxScroll, pageStart));
            var pageEnd = pageStart - (page.GetWidth() - pagesScroll.Owner.Rect.Width);
            if (pageEnd < pageStart)
                stops.Add(MathF.Max(maxScroll, pageEnd));
            pageStart -= page.GetWidth();
        }

        earlierButton.AddClickListener(() => MoveToStop(stops.LastOrDefault(stop => stop > StripPosition + StopTolerance, 0)));
        furtherButton.AddClickListener(() => MoveToStop(stops.FirstOrDefault(stop => stop < StripPosition - StopTolerance, maxScroll)));
    }

    void MoveToStop(float stop)
    {
        if (jump.Exists())
            jump.Destroy();
        pagesScroll.StopMovement();
        jump = FloatAnimator.CreateNewAnimation(MoveStrip, StripPosition, stop, changeBookmarkSpeed);
    }

    void ShowArrows()
    {
        earlierButton.Owner.Active = StripPosition < -StopTolerance;
        furtherButton.Owner.Active = StripPosition > maxScroll + StopTolerance;
    }

    void UpdateSelectedBookmark()
    {
        ShowArrows();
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

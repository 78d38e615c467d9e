/*
 * Builds a strip of tabs and runs the callback of the one that is chosen. Rebuild clears the old
 * tabs, keeps the new list and makes two objects per entry under separate parents. A click on the
 * inactive one calls Choose, which lights the active one at the same index and then runs the
 * entry's callback. That index ties button, look and callback together.
 */
namespace Porchlight.Economy;

/// <summary>A strip of tabs made from a list. Each tab exists twice: a button, and over it the look of the chosen one.</summary>
public sealed class BookmarksPanelController : Component
{
    public required SceneObject inactiveBookmarksParent;
    public required SceneObject activeBookmarksParent;
    public required SceneObject inactiveBookmarkTemplate;
    public required SceneObject activeBookmarkTemplate;
    public SceneObject? separatorTemplate;

    readonly List<SceneObject> inactiveBookmarksInstances = [];
    readonly List<SceneObject> activeBookmarksInstances = [];
    IReadOnlyList<BookmarkConfig> bookmarkConfig = [];

    /// <summary>A single tab would offer no choice, and is not shown.</summary>
    public void Rebuild(IReadOnlyList<BookmarkConfig> bookmarks)
    {
        Clear();
        bookmarkConfig = bookmarks;
        if (bookmarks.Count < 2)
            return;

        foreach (var (index, bookmark) in bookmarks.Index())
        {
            // Separators go into the buttons' list so that Clear destroys them too. Three tabs
            // then make five entries, so positions in that list are not tab indices.
            if (index > 0 && separatorTemplate is not null)
                inactiveBookmarksInstances.Add(separatorTemplate.Clone(inactiveBookmarksParent));
            inactiveBookmarksInstances.Add(MakeTab(inactiveBookmarkTemplate, inactiveBookmarksParent, bookmark)
                .Change<Button>(button => button.AddClickListener(() => Choose(index))));
            activeBookmarksInstances.Add(MakeTab(activeBookmarkTemplate, activeBookmarksParent, bookmark));
        }

        // Every look starts switched off, until Choose is called.
        Highlight(null);
    }

    public void Clear()
    {
        foreach (var tab in inactiveBookmarksInstances.Concat(activeBookmarksInstances))
            tab.Destroy();
        inactiveBookmarksInstances.Clear();
        activeBookmarksInstances.Clear();
    }

    public void Choose(int index)
    {
        Highlight(index);
        // The index is not checked and must lie within the list last given to Rebuild. A single
        // entry can be chosen too, though it has no tab.
        bookmarkConfig[index].onChoose?.Invoke();
    }

    static SceneObject MakeTab(SceneObject template, SceneObject parent, BookmarkConfig bookmark)
    {
        var tab = template.Copy().Change<Label>(label => label.Text = bookmark.defaultText);
        // A tab without a TranslateText keeps the default text set above.
        if (tab.FindInChildren<TranslateText>(includeInactive: true) is { } translated)
            (translated.translationKey, translated.defaultText) = (bookmark.translationKey, bookmark.defaultText);
        return tab.Spawn(parent);
    }

    void Highlight(int? chosen)
    {
        foreach (var (index, tab) in activeBookmarksInstances.Index())
        {
            // Only the children are switched; the tab's own object is left as it is.
            foreach (var look in tab.Children)
                look.Active = index == chosen;
        }
    }

    /// <summary>A tab's text, and what choosing it does.</summary>
    public sealed record BookmarkConfig(string translationKey, string defaultText, Action? onChoose);
}

/*
 * Builds the developer overlay's window and keeps it in step with its TestsSuiteState. Create
 * spawns the window under the state's object and binds its buttons; ShowTabs then fills the tab
 * row, and the state calls Draw in its late update while the overlay is drawn. A click on a tab
 * just stores the choice in the state. The next Draw sees that it differs from shownTab, empties
 * the content area and lets the chosen tab build its widgets there.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The window of <see cref="TestsSuiteState"/>: the return row, the row of tabs and the chosen tab's content.</summary>
public sealed class TestsSuiteConnector : UIConnector
{
    // Heights in shares of the screen's height, which the canvas keeps at 1080 units.
    const float ScreenHeight = 1080;
    /// <summary>
    /// Of 1080 units this gives the return row 216 and the tab row below 108; the buttons in them
    /// are lower by Space, 206 and 98.
    /// </summary>
    const float ReturnRowShare = 0.2f;
    const float TabRowShare = 0.1f;
    const float ToggleRowHeight = 100;
    const float Space = TestsSuiteState.MARGIN;

    // Above every screen and overlay, below the banner of a non-production game.
    const int OverlayOrder = 1000;

    public required Toggle defaultTranslations;
    public required Button returnButton;
    public required Button activateButton;
    public required Label activateLabel;
    public required SceneObject tabRow;
    public required SceneObject content;

    /// <summary>
    /// Pairs each tab with its button's look, so that MarkChosen can restyle the buttons without
    /// building the row again.
    /// </summary>
    readonly List<(TestsSuiteState.TestsTab Tab, TabLook Look)> tabButtons = [];
    TestsSuiteState.TestsTab? shownTab;

    static float ReturnRowHeight => ScreenHeight * ReturnRowShare;
    static float TabRowHeight => ScreenHeight * TabRowShare;
    static float InnerMargin => 2 * TestsSuiteState.MARGIN;

    /// <summary>
    /// The parent must be the object that holds the suite, because a click on a tab looks the state
    /// up there.
    /// </summary>
    public static TestsSuiteConnector Create(SceneObject parent, TestsSuiteState suite)
    {
        var window = Build().Spawn(parent).Require<TestsSuiteConnector>();
        window.Bind(suite);
        return window;
    }

    public void ShowTabs(IReadOnlyList<TestsSuiteState.TestsTab> tabs)
    {
        foreach (var child in tabRow.Children.ToList())
            child.Destroy();
        tabButtons.Clear();
        // Forgetting the shown tab makes the next Draw with a chosen tab mark the new buttons and
        // clear the old content.
        shownTab = null;

        // A row that has no width yet counts as 1800 wide, so four tabs get 1800 / 4 - 10 = 440
        // each. Max keeps the divisor above zero when there are no tabs.
        var width = (tabRow.Rect.Width > 0 ? tabRow.Rect.Width : 1800) / Math.Max(1, tabs.Count) - Space;
        foreach (var tab in tabs)
        {
            var button = Tab(tab.name, tab.name, width, TabRowHeight - Space).Spawn(tabRow);
            button.Require<Button>().AddClickListener(() => Suite.Choose(tab));
            tabButtons.Add((tab, button.Require<TabLook>()));
        }
    }

    /// <summary>Brings the window up to date with the overlay, once a frame while it is shown.</summary>
    public void Draw(TestsSuiteState.TestsTab? chosen)
    {
        // The flag is static and outlives this window, so the toggle follows it in every frame;
        // the handler added in Bind carries a click the other way.
        defaultTranslations.SetSilently(TestsSuiteState.showDefaultTranslations);
        activateLabel.Text = DeveloperModeBehaviour.isDeveloper ? "Activated" : "Activate Developer Mode";
        if (chosen != shownTab)
            MarkChosen(chosen);

        // Has to come after MarkChosen, which destroys all children of the content area and would
        // take freshly built widgets with them.
        chosen?.OnContentGUI(content);
    }

    // The chosen tab's name is in capitals, the others' in small letters.
    void MarkChosen(TestsSuiteState.TestsTab? chosen)
    {
        foreach (var (tab, look) in tabButtons)
        {
            look.IsSelected = tab == chosen;
            look.label.Text = tab == chosen ? tab.name.ToUpperInvariant() : tab.name.ToLowerInvariant();
        }

        // A tab whose widgets are destroyed here fails the Exists check in OnContentGUI and builds
        // them anew when it is next chosen. What it keeps in its own fields survives the switch.
        foreach (var child in content.Children.ToList())
            child.Destroy();
        shownTab = chosen;
    }

    TestsSuiteState Suite => Owner.Parent!.Require<TestsSuiteState>();

    /// <summary>
    /// Called once per window, by Create; a second call would add each handler again.
    /// </summary>
    void Bind(TestsSuiteState suite)
    {
        defaultTranslations.Changed.Add(on => TestsSuiteState.showDefaultTranslations = on);
        returnButton.AddClickListener(suite.Return);
        activateButton.AddClickListener(() =>
        {
            suite.Return();
            DeveloperModeBehaviour.get.DeveloperOn();
        });
    }

    static SceneObject Build()
    {
        var side = InnerMargin + 30;
        // Each top rests on the row above it, so a changed height moves everything below:
        // returnTop is 20 + 100 = 120, tabTop 120 + 216 + 10 = 346 and contentTop 346 + 108 + 10 =
        // 464.
        var returnTop = InnerMargin + ToggleRowHeight;
        var tabTop = returnTop + ReturnRowHeight + Space;
        var contentTop = tabTop + TabRowHeight + Space;
        return Box("TestsSuite",
                Cover("Dim", Palette.Dim),
                Panel(0, 0,
                    Row(20, OnOffSwitch("ShowDefaultTranslations").Out(out Toggle translations),
                            Caption("Show default translations", 700).Aligned(Alignment.Left))
                        .Docked(Alignment.TopLeft, side, -InnerMargin - 24),
                    Caption("", 400).Aligned(Alignment.Right).Named("Version").With(new BuildInfoShower())
                        .Docked(Alignment.TopRight, -side, -InnerMargin - 24),
                    Row(Space,
                            TealButton("Return", "RETURN", 480, ReturnRowHeight - Space).Out(out Button back),
                            GreenButton("Activate", "Activate Developer Mode", 1100, ReturnRowHeight - Space)
                                .Out(out Button activate).Out(out Label activateText))
                        .Docked(Alignment.TopLeft, side, -returnTop),
                    Band("Tabs", side, tabTop, TabRowHeight).With(new RowLayout { Gap = Space, Alignment = Alignment.Left }).Out(out var tabRow),
                    Box("Content").Stretched(side, contentTop, side, side).Out(out var content))
                    .Stretched(TestsSuiteState.MARGIN * 2))
            .With(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = OverlayOrder })
            .With(new TestsSuiteConnector
            {
                defaultTranslations = translations,
                returnButton = back,
                activateButton = activate,
                activateLabel = activateText,
                tabRow = tabRow,
                content = content,
            });
    }

    /// <summary>A strip across the panel at a height below its top.</summary>
    static SceneObject Band(string name, float side, float top, float height) => new SceneObject(name).Change(band =>
    {
        (band.Rect.AnchorMin, band.Rect.AnchorMax) = (new(0, 1), Vector2.One);
        // The band hangs from the parent's top edge and y points up, hence the minus signs: the
        // tab row, 346 down and 108 high, spans y from -454 to -346.
        band.Rect.SetOffsets(new(side, -top - height), new(-side, -top));
    });
}

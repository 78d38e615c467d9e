namespace Porchlight.DevTools;

/// <summary>
/// The developer overlay: a window over every screen, with its tabs of logs, configuration, purchases and advert steps. The game is paused
/// while it is open. The server's grant word or the permanent button on the overlay canvas opens it.
/// </summary>
public sealed partial class TestsSuiteState : State
{
    /// <summary>The window's margin from the screen's edge, and the inner area's from the window's.</summary>
    public const int MARGIN = 10;

    bool draw;
    bool shouldPrepare;
    float rememberedTimeScale;
    List<TestsTab> tabs = [];
    TestsTab? choosenTab;
    TestsSuiteConnector? window;

    // The same overlay can be opened again over a screen that covered it. Only the first opening holds the game's own time scale.
    int openings;

    /// <summary>Shows in red every text that has no translation.</summary>
    public static bool showDefaultTranslations { get; set; }

    public IReadOnlyList<TestsTab> Tabs => tabs;

    public TestsTab? ChosenTab => choosenTab;

    public override void StartState(StartParameter? startParameter)
    {
        draw = true;
        if (openings++ == 0)
            rememberedTimeScale = TimeScaleHelper.value;
        TimeScaleHelper.value = 0;
        shouldPrepare = true;
        ShowDevModeButton();
    }

    public static void ShowDevModeButton() => Manager.Get<OverlayManager>().CreatePermanentDevModeButton();

    public override void UpdateState() { }

    // The time scale stays 0 under another screen.
    public override void FreezeState() => draw = false;

    public override void UnfreezeState() => draw = true;

    public override void FinishState()
    {
        draw = false;
        if (--openings == 0)
            TimeScaleHelper.value = rememberedTimeScale;
    }

    public void Return() => Manager.Get<StateMachineManager>().RemoveState(this);

    /// <summary>Picks the tab whose content the window shows.</summary>
    public void Choose(TestsTab tab) => choosenTab = tab;

    protected override void OnLateUpdate()
    {
        if (shouldPrepare)
        {
            PrepareTabs();
            shouldPrepare = false;
        }

        if (draw)
            DrawAll();
        else if (window.Exists())
            window.Owner.Active = false;
    }

    void PrepareTabs()
    {
        choosenTab = null;
        tabs = [new LogsTestsTab(), new ShowModelTestsTab(), new IapTestsTab(), new WaterfallTestsTab()];
        choosenTab = tabs[0];
        (window ??= TestsSuiteConnector.Create(Owner, this)).ShowTabs(tabs);
    }

    void DrawAll()
    {
        window ??= TestsSuiteConnector.Create(Owner, this);
        window.Owner.Active = true;
        window.Draw(choosenTab);
    }
}

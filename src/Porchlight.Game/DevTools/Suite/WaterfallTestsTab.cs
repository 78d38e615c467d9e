/*
 * Lists the advert steps by type and lets a developer trigger each one by hand. Refresh collects
 * the steps in every frame and rebuilds the rows when the list has changed. A button hands the
 * step the current tag and callbacks that write the outcome into the step's Log, and Refresh
 * copies that text to the label in the step's row. Because the callbacks touch the Log and not the
 * label, an answer that arrives after a rebuild still reaches the new row.
 */
using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// The overlay's "Waterfall" tab: every advert step of each type, with buttons that ask that one step alone for its advert under
/// the tag typed above, and what the step answered last and when.
/// </summary>
public sealed class WaterfallTestsTab : TestsSuiteState.TestsTab
{
    const float RowHeight = 90;
    const float LabelWidth = 420;
    const float ButtonWidth = 300;
    const float LogWidth = 520;

    /// <summary>
    /// Kept for as long as the tab lives, so answers survive a rebuild, while the labels in
    /// shownLogs are replaced with their rows.
    /// </summary>
    readonly Dictionary<AdWaterfallStepInfo, Log> stepToLog = [];
    readonly Dictionary<Log, Label> shownLogs = [];
    /// <summary>
    /// Read at the moment of a click, so a changed tag applies to the next request without a
    /// rebuild.
    /// </summary>
    string tag = "Common";
    SceneObject column = null!;
    List<AdWaterfallStepInfo>? builtSteps;

    public override string name => "Waterfall";

    /// <summary>What a step answered last.</summary>
    public sealed class Log
    {
        public string text = "";
    }

    /// <summary>The log of a step, made the first time it is asked for.</summary>
    public Log LogOf(AdWaterfallStepInfo step) => stepToLog.TryGetValue(step, out var log) ? log : stepToLog[step] = new();

    /// <summary>Seconds since the game started, as the log writes them.</summary>
    public static string TimeText(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The time is taken at the click, not at the answer: a request made at 12.3 seconds that fails
    /// at 15 reads "FAILED 12.30". A step without an instance is skipped and its log stays as it
    /// was.
    /// </summary>
    public void ShowInterstitial(AdWaterfallStepInfo step) =>
        step.instance?.ShowInterstitialAd(tag, OnFail(step, Clock.RealTime));

    public void ShowRewarded(AdWaterfallStepInfo step)
    {
        var time = Clock.RealTime;
        // The value that the step passes to the callback ends the line, after the time of the
        // click.
        step.instance?.ShowRewardedAd(tag, success => LogOf(step).text = $"COMPLETED {TimeText(time)} {success}", OnFail(step, time));
    }

    public void ShowBanner(AdWaterfallStepInfo step) => step.instance?.ShowBanner(tag, OnFail(step, Clock.RealTime));

    public static void HideBanner(AdWaterfallStepInfo step) => step.instance?.HideBanner();

    protected override SceneObject Build()
    {
        // The new column is empty, so the old list must be forgotten; otherwise Refresh would find
        // the same steps and add no rows.
        builtSteps = null;
        return Plate(0, 0,
                ScrollColumn(0, 0, TestsSuiteState.MARGIN).Stretched(16).Out(out ScrollView scroll))
            .Stretched(0, TestsSuiteState.MARGIN, 0, TestsSuiteState.MARGIN)
            .Change(_ => FillWidth(column = scroll.Content));
    }

    protected override void Refresh()
    {
        List<AdWaterfallStepInfo> steps = [.. AdWaterfallTypes.All.SelectMany(AdWaterfall.get.GetAllStepsForDebugging)];
        // The comparison covers order as well as content. Rebuilding just on a difference matters
        // because it also replaces the tag field, which would interrupt typing.
        if (builtSteps is null || !steps.SequenceEqual(builtSteps))
            Rebuild(builtSteps = steps);
        // Runs after a possible rebuild, so new labels, which start empty, get their kept answers
        // in the same frame.
        foreach (var (log, label) in shownLogs)
            if (label.Text != log.text)
                label.Text = log.text;
    }

    OnShowAdFailed OnFail(AdWaterfallStepInfo step, float time) => () => LogOf(step).text = $"FAILED {TimeText(time)}";

    void Rebuild(List<AdWaterfallStepInfo> steps)
    {
        foreach (var row in column.Children.ToList())
            row.Destroy();
        // The old labels went with their rows, so Refresh must no longer write to them.
        shownLogs.Clear();

        Row(20, Caption("Tag:", 160).Sized(160, RowHeight).Tinted(Palette.Cream), TextInput("Tag", "tag", 700, RowHeight).Out(out TextField field))
            .Named("TagRow").Spawn(column);
        // Puts the typed tag back, since the field itself is new after each rebuild.
        field.Text = tag;
        field.Changed.Add(typed => tag = typed);

        foreach (var type in AdWaterfallTypes.All)
        {
            // The heading appears even for a type that has no steps.
            TextLines(type.ToString(), type.ToString().ToUpperInvariant(), Palette.Gold).Spawn(column);
            foreach (var step in steps.Where(step => step.type == type))
                StepRow(step).Spawn(column);
        }
    }

    SceneObject StepRow(AdWaterfallStepInfo step)
    {
        List<SceneObject> cells = [Caption($"{step.order}: {step.stepId} ", LabelWidth).Sized(LabelWidth, RowHeight).Aligned(Alignment.Left).Tinted(Palette.Cream)];
        switch (step.type)
        {
            case AdWaterfallType.INTERSTITIAL:
                cells.Add(Button("ShowInterstitial", "Show Interst.", () => ShowInterstitial(step)));
                break;
            case AdWaterfallType.REWARDED:
                cells.Add(Button("ShowRewarded", "Show Rewarded", () => ShowRewarded(step)));
                break;
            // Takes in all remaining types, which are treated as banners: these stay on screen
            // until hidden, hence the second button.
            default:
                cells.Add(Button("ShowBanner", "Show Banner", () => ShowBanner(step)));
                cells.Add(Button("HideBanner", "Hide Banner", () => HideBanner(step)));
                break;
        }

        cells.Add(Plate(LogWidth, RowHeight, Caption("", LogWidth - 20).Named("Log").Out(out Label shown)));
        shownLogs[LogOf(step)] = shown;
        return Row(20, cells).Named("Step_" + step.stepId);
    }

    static SceneObject Button(string name, string text, Action onClick) =>
        TealButton(name, text, ButtonWidth, RowHeight).Change<Button>(button => button.AddClickListener(onClick));
}

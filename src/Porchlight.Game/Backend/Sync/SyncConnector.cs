using static Porchlight.Ui.Kit;

namespace Porchlight.Backend;

/// <summary>The counter and the bar of <see cref="SyncState"/>.</summary>
public sealed class SyncConnector : UIConnector
{
    // A nearby server answers within a frame or two, and a mere blink would look like a fault.
    const float ShortestSeconds = 1;

    public required Label syncProgress;
    public required Slider progressBar;

    int maxValue;
    float shownAt;
    bool hiding;

    public void Init(int total)
    {
        (maxValue, shownAt) = (total, Clock.RealTime);
        SetValue(total);
        Owner.Require<Animator>().SetTrigger("show");
    }

    /// <summary>Shows how many requests are done. Calls made during the replay can leave more waiting than it began with.</summary>
    public void SetValue(int left)
    {
        var done = Math.Max(0, maxValue - left);
        syncProgress.Text = $"{done}/{maxValue}";
        progressBar.Value = maxValue > 0 ? (float)done / maxValue : 1;
    }

    public void OnHide() => CloseScreen();

    protected override void OnUpdate()
    {
        if (hiding || !BadServer.get.syncCheck || Clock.RealTime - shownAt < ShortestSeconds)
            return;

        hiding = true;
        Owner.Require<Animator>().SetTrigger("hide");
    }

    [Template("States/SyncState")]
    static SceneObject Build() =>
        Popup("Sync", size: new(860, 600), title: ("sync.header", "One moment"),
            Box("Art", 190, 190, Sunburst(320), Icon("icons/house", 180).Playing(Motions.Bob)),
            Paragraph(("sync.text", "Saving your latest progress…"), 720, 64),
            Bar(640, height: 68).Out(out Slider bar).Containing(Heading("", 640, BodySize).Named("Count").Out(out Label count)))
        .Change<Animator>(animator => animator.Machine = PopupMotion.WhenHidden<SyncConnector>(static sync => sync.OnHide()))
        .With(new SyncConnector { syncProgress = count, progressBar = bar });
}

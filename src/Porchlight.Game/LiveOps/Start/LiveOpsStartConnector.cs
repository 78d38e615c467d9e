/*
 * Drives a start window from filling it in to the step after it. Init writes the texts and hooks
 * up the buttons; both ways out go through Leave, which notes the choice and triggers the hide
 * animation. When that ends, the view's state machine calls OnHide, which closes the screen and
 * acts on the choice.
 */
namespace Porchlight.LiveOps;

/// <summary>One opening of an event's start window. It closes itself, and only then does what its big button promised.</summary>
public class LiveOpsStartConnector : UIConnector
{
    /// <summary>
    /// Invoked only in OnHide, so a subclass may replace it while the window is open.
    /// </summary>
    protected Action? onBigButton;

    LiveOp? shown;

    readonly LiveOpCountdown countdown = new();
    DateTime? endTime;
    bool leavesByBigButton;

    public StartWindowView View => field ??= Owner.Require<StartWindowView>();

    public virtual void Init(LiveOp liveOp, Action? onBigButton, string buttonKey)
    {
        (endTime, this.onBigButton, shown) = (liveOp.endDate, onBigButton, liveOp);
        View.title.Text = Texts.Get(liveOp.nameKey, "LiveOp Started");
        View.description.Text = Texts.Get(liveOp.descriptionKey, "Take part to win amazing rewards");
        View.bottomButtonText.Text = Texts.Get(buttonKey, "Let's go!");
        liveOp.SetLiveopsShown();
        View.okButton.AddClickListener(Show);
        View.closeButton.AddClickListener(Close);
        View.tutorialButton.AddClickListener(() => LiveopTutorial.Open(liveOp, View.tutorialPlace, View.itemsToHide));
    }

    public void SetMainImage(Sprite sprite) => View.liveOpGraphics.Sprite = sprite;

    public void Show() => Leave(byBigButton: true);

    public void Close() => Leave(byBigButton: false);

    public void OnHide()
    {
        // Comes first, so that a screen pushed by the action isn't opened before this one is
        // closed.
        CloseScreen();
        if (leavesByBigButton)
            onBigButton?.Invoke();
        else if (shown is not null)
            EventIconTutorial.OfferFor(shown);
    }

    protected override void OnUpdate()
    {
        if (endTime is { } end)
            countdown.Show(View.timer, end);
    }

    void Leave(bool byBigButton)
    {
        leavesByBigButton = byBigButton;
        Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
    }
}

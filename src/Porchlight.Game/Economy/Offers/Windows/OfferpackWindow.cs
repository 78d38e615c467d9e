namespace Porchlight.Economy;

/// <summary>Base of the windows that sell a pack. They are no states, but lie over whatever is open.</summary>
public abstract class OfferpackWindow : Component, IClosesOnBack
{
    public required Parts parts;
    public required OfferGenericRewardInitializer[] genericOfferContents;

    Action? onFinish;

    protected Offerpack offerpack { get; private set; } = null!;

    protected static OfferpackManager Offers => Manager.Get<OfferpackManager>();

    public virtual void Init(Offerpack pack, string source, Action? onFinish)
    {
        (offerpack, this.onFinish) = (pack, onFinish);
        (parts.title.Text, parts.storyText.Text) = (pack.GetTitle(), pack.GetStory());
        parts.timer.Follow(pack);
        parts.close.AddClickListener(Close);
        pack.TryToGetThumbnailIcon(ShowHero);
        // Every display takes its own set, however small: the cards are drawn with placeholder diamonds, which a set that
        // is left out would leave standing as if they were for sale.
        foreach (var (display, rewards) in genericOfferContents.Zip(pack.content))
            display.Init(rewards);
    }

    public void EnableWait(bool on)
    {
        if (this.Exists())
            parts.waitObject.Active = on;
    }

    public void DestroyWindow()
    {
        if (this.Exists())
            Owner.Destroy();
    }

    protected virtual void Close() => Owner.Require<Animator>().SetTrigger("hide");

    // While a purchase is under way the window waits for it, as its close button does under the wait.
    public void CloseOnBack()
    {
        if (!parts.waitObject.Active)
            Close();
    }

    protected override void OnEnabled() => BackKey.Opened(this);

    protected override void OnDisabled() => BackKey.Closed(this);

    protected override void OnDestroyed()
    {
        if (Application.IsQuitting || Manager.Find<OfferpackManager>() is not { } offers)
            return;

        offers.OnOfferpackClosed();
        Manager.Get<StateMachineManager>().currentState?.UnfreezeState();
        onFinish?.Invoke();
    }

    void ShowHero(Sprite? picture)
    {
        if (picture is not null && this.Exists())
            parts.hero.Sprite = picture;
    }

    /// <summary>The widgets that every layout has.</summary>
    public sealed class Parts : Component
    {
        public required Label title;
        public required Image hero;
        public required Label storyText;
        public required OfferTimer timer;
        public required Button close;
        public required SceneObject waitObject;
    }
}

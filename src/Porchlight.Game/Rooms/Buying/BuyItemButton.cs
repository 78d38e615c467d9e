namespace Porchlight.Rooms;

/// <summary>
/// The price tag over a category or task. The first press opens its price panel, and the second buys. The panel's buttons wake only
/// once it has unfolded and the pointer has rested for a moment, and the folded tag sleeps under it, so quick presses on the price,
/// such as those that click a story away under which it has just appeared, buy nothing.
/// </summary>
public sealed class BuyItemButton : Component
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Hidden = "Hidden";
    public const string ShowPanel = "ShowPanel";
    public const string HidePanel = "HidePanel";
    public const string PanelState = "ShowButtonPanel";

    public required Button button;
    public required Button secondButton;
    public required Button cancelButton;
    public required Image image;
    public required Image background;
    public required Label categoryText;
    public required Label coins;
    public required Label panelCoins;
    public required SceneObject costPanel;

    /// <summary>The folded tag, whose press opens the panel.</summary>
    public required CanvasGroup tag;

    /// <summary>Carries the whole button aside while its panel is open, so that the panel stays clear of the hub's bars.</summary>
    public required SceneObject shift;

    /// <summary>What the folded button and its unfolded panel cover around the button's origin, in its parent's units.</summary>
    public Rect tagExtent;
    public Rect unfoldedExtent;

    /// <summary>How high over the button's origin the folded bubble's tail ends, below what it covers otherwise.</summary>
    public float tailTip;
    public AudioClip showPriceAudio = AudioClip.Load("sounds/popup_open_01");
    public AudioClip hidePriceAudio = AudioClip.Load("sounds/popup_close_01");
    public AudioClip onBuyAudio = AudioClip.Load("sounds/buy_01");

    /// <summary>
    /// How long no press may come, once the panel has unfolded, before its buttons wake. Each press starts the wait again, so that
    /// only a press that the player made for the open panel buys.
    /// </summary>
    public const float RestSeconds = 0.45f;

    BuyButtons? container;
    bool force;
    bool isUnfolded;
    float lastPressAt = float.NegativeInfinity;
    Tween? sliding;

    /// <summary>Set in a plain room.</summary>
    public PlacablesList? itemList { get; private set; }

    /// <summary>Set in a graph room.</summary>
    public TierElement? tierElement { get; private set; }

    public Animator animator => field ??= Owner.Require<Animator>();

    /// <summary>The point of the room on which the button stands; null once its room is gone.</summary>
    public Vector3? WorldPoint => tierElement?.GetButtonPosition() ?? (itemList.Exists() ? itemList.GetButtonPosition() : null);

    public void Init(Action buttonAction, Sprite? sprite, PlacablesList itemList, string cost, BuyButtons buyButtons, Sprite? buttonTypeBg)
    {
        this.itemList = itemList;
        Init(buttonAction, sprite, itemList.name, cost, buyButtons, buttonTypeBg);
    }

    public void Init(Action buttonAction, Sprite? sprite, TierElement element, string cost, BuyButtons buyButtons, Sprite? buttonTypeBg)
    {
        tierElement = element;
        Init(buttonAction, sprite, element.Id, cost, buyButtons, buttonTypeBg);
    }

    /// <summary>Answers whether the press only opened the price panel.</summary>
    public bool OnPress(bool wasButtonSource)
    {
        if (IsButtonActive())
        {
            if (!wasButtonSource)
                CancelPanel();
            return false;
        }

        Manager.Get<AudioManager>().Play(showPriceAudio);
        Trigger(ShowPanel);
        cancelButton.Owner.Active = costPanel.Active = true;
        Owner.MoveToFront();
        SlideTo(container?.ShiftToUnfold(this) ?? Vector2.Zero, BuyButtonTemplate.UnfoldSeconds);
        return true;
    }

    public void CancelPanel()
    {
        cancelButton.Owner.Active = false;
        if (animator.IsIn(PanelState))
            Trigger(HidePanel);
        SlideTo(Vector2.Zero, BuyButtonTemplate.FoldSeconds);
        Manager.Get<AudioManager>().Play(hidePriceAudio);
        container?.BuyButtonsSync(Show, this);
    }

    /// <summary>Whether the folded price or its open panel is on screen.</summary>
    public bool IsShowing => Owner.ActiveInScene && !animator.IsIn(Hidden) && !animator.IsIn(Hide);

    /// <summary>What the price with its tail, or its open panel, covers on screen.</summary>
    public Rect ScreenArea
    {
        get
        {
            var tag = Rect.Between(tagExtent.Min with { Y = MathF.Min(tagExtent.Y, tailTip) }, tagExtent.Max);
            var extent = animator.IsIn(PanelState) ? Rect.Enclosing([tag.Min, tag.Max, unfoldedExtent.Min, unfoldedExtent.Max]) : tag;
            var (a, b) = (Owner.ToWorld((extent.Min + shift.LocalPosition.XY()).WithZ()), Owner.ToWorld((extent.Max + shift.LocalPosition.XY()).WithZ()));
            return Rect.Between(Vector2.Min(a.XY(), b.XY()), Vector2.Max(a.XY(), b.XY()));
        }
    }

    public bool IsButtonActive() => force || animator.IsIn(PanelState);

    /// <summary>Makes every press buy, for a tutorial that points at the button.</summary>
    public void Force() => force = true;

    public void EnableBtn(bool enable) => button.Interactable = enable;

    public void DisableButtons() => button.Interactable = secondButton.Interactable = cancelButton.Interactable = false;

    /// <summary>Drops any trigger that is still waiting, which would otherwise undo this one.</summary>
    public void Trigger(string trigger)
    {
        foreach (var waiting in animator.Parameters)
            animator.ResetTrigger(waiting);
        animator.SetTrigger(trigger);
        if (trigger == ShowPanel)
            (tag.Interactable, costPanel.Require<CanvasGroup>().Interactable, isUnfolded) = (false, false, false);
        else if (trigger != Show || !animator.IsIn(PanelState))
            tag.Interactable = true;
        if (trigger == Show)
            SlideTo(Vector2.Zero, 0);
    }

    /// <summary>The end of the panel's unfolding, from which on its buttons react once the pointer has rested.</summary>
    internal void OnUnfolded()
    {
        isUnfolded = true;
        WakeOnceRested();
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            lastPressAt = Clock.RealTime;
        WakeOnceRested();
    }

    void WakeOnceRested()
    {
        var panel = costPanel.Require<CanvasGroup>();
        if (isUnfolded && !panel.Interactable && animator.IsIn(PanelState) && Clock.RealTime - lastPressAt >= RestSeconds)
            panel.Interactable = true;
    }

    void SlideTo(Vector2 place, float seconds)
    {
        sliding?.Kill();
        if (seconds <= 0 || shift.LocalPosition.XY() == place)
            shift.LocalPosition = place.WithZ();
        else
            sliding = Tween.Value(shift, shift.LocalPosition.XY(), place, seconds, value => shift.LocalPosition = value.WithZ(), Ease.OutBack);
    }

    void Init(Action buttonAction, Sprite? sprite, string id, string cost, BuyButtons buyButtons, Sprite? buttonTypeBg)
    {
        Owner.Name = $"Buy {id}";
        container = buyButtons;
        button.AddClickListener(buttonAction, playSound: false);
        secondButton.AddClickListener(buttonAction, playSound: false);
        cancelButton.AddClickListener(CancelPanel, playSound: false);
        cancelButton.Owner.Active = costPanel.Active = false;
        (image.Sprite, background.Sprite) = (sprite, buttonTypeBg ?? background.Sprite);
        categoryText.Text = Texts.Get($"{buyButtons.activeLevel}.{id}", id);
        coins.Text = panelCoins.Text = cost;
    }
}

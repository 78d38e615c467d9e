/*
 * Launches the flights that cross the hub and reports back when they land. The methods for coins,
 * diamonds and superstars pick a template and end in one of the two RunFlyingObject overloads: one
 * places the markers of the copy, the other follows the path built into the template and guards
 * against finishing twice. Both clone through Show and hand over to Fly, which starts the flight
 * and, on landing, schedules the copy's removal and the callback. Winnings for the counters pass
 * through RunGain, which restores a stored value before the caller hears of it.
 */
namespace Porchlight.Rooms;

/// <summary>What flies over the hub: the coin that pays for a purchase, and the winnings of a level on their way to the counters.</summary>
public sealed partial class RoomFx : Component
{
    public const string PIGGY_BANK_BONUS = "piggyBankLastBonus";

    /// <summary>
    /// Any value below zero means no bonus; zero counts as one and would show "+0".
    /// </summary>
    const int NoBonus = -1;

    public required Shower softCurrencyShower;
    public required Shower hardCurrencyShower;
    public required Shower superstarShower;
    public required SceneObject coinSingleTemplate;
    public required SceneObject gainCoinFxTemplate;
    public required SceneObject gainHardFxTemplate;
    public required SceneObject superstarFxTemplate;
    public required SceneObject gainPiggyDiamondsFxTemplate;
    public required SceneObject endCoin;
    public required SceneObject piggyFxStart;
    public required SceneObject piggyIcon;

    /// <summary>Takes the hub's counters, which carry an "Icon" each, and the piece from which winnings set off.</summary>
    public static SceneObject Build(Shower coins, Shower diamonds, Shower superstars, SceneObject playButton, SceneObject piggyIcon)
    {
        const string Spark = "fx/spark", Superstar = "icons/superstar", CoinSound = "sounds/coin_01", DiamondSound = "sounds/diamond_01";
        var fx = new RoomFx
        {
            softCurrencyShower = coins,
            hardCurrencyShower = diamonds,
            superstarShower = superstars,
            coinSingleTemplate = FlyingEffect.BetweenPoints(FlightTemplates.Coin, Spark, CoinSound),
            gainCoinFxTemplate = FlyingEffect.Between(playButton, IconOf(coins), FlightTemplates.Coin, FlightTemplates.Coin, CoinSound),
            gainHardFxTemplate =
                FlyingEffect.Between(playButton, IconOf(diamonds), FlightTemplates.Diamond, FlightTemplates.Diamond, DiamondSound),
            superstarFxTemplate = FlyingEffect.Between(playButton, IconOf(superstars), Superstar, Spark, "sounds/sparkle_01"),
            gainPiggyDiamondsFxTemplate = FlyingEffect.BetweenPoints(FlightTemplates.Diamond, Spark, DiamondSound),
            endCoin = IconOf(coins),
            piggyFxStart = playButton,
            piggyIcon = piggyIcon,
        };

        // As children they are cloned with the hub, so that their paths end at its living counters.
        return Kit.Box(nameof(RoomFx), fx.gainCoinFxTemplate, fx.gainHardFxTemplate, fx.superstarFxTemplate).With(fx);
    }

    /// <summary>
    /// Both positions are read at the call, so the flight does not follow a start or end that moves
    /// later.
    /// </summary>
    public void RunCoinsObject(Action? onFinish, SceneObject start, SceneObject end, float delay, float onFinishDelay) =>
        RunFlyingObject(coinSingleTemplate, start.Position, end.Position, delay, onFinishDelay, onFinish, NoBonus);

    public void RunGainCoinFx(Action? onFinish, float delay, float onFinishDelay) =>
        RunGain(gainCoinFxTemplate, softCurrencyShower, onFinish, delay, onFinishDelay);

    public void RunGainDiamondFx(Action? onFinish, float delay, float onFinishDelay) =>
        RunGain(gainHardFxTemplate, hardCurrencyShower, onFinish, delay, onFinishDelay);

    public void RunSuperstarFx(Action? onFinish, float delay, float onFinishDelay) =>
        RunGain(superstarFxTemplate, superstarShower, onFinish, delay, onFinishDelay);

    /// <summary>
    /// The saved bonus is read at take-off; it labels the icon and, unless negative, makes the
    /// piggy jump on landing.
    /// </summary>
    public void RunGainDiamondsToPiggyFx(Action? onFinish, float delay, float onFinishDelay) => RunFlyingObject(
        gainPiggyDiamondsFxTemplate, piggyFxStart.Position, piggyIcon.Position, delay, onFinishDelay, onFinish,
        Preferences.GetInt(PIGGY_BANK_BONUS));

    /// <summary>After it has arrived, the effect stays for <paramref name="delay"/> seconds.</summary>
    public void RunFlyingObject(
        SceneObject template, Vector3 start, Vector3 end, float delay, float onFinishDelay, Action? onFinish, int piggyBankBonus)
    {
        var effect = Show(template);
        // These markers belong to the copy, so the template keeps its own; they must be set before
        // Fly starts the walker.
        var markers = effect.Owner.Require<ObjectList>().list;
        (markers[0].Position, markers[1].Position) = (start, end);
        Fly(effect, delay, onFinishDelay, onFinish, piggyBankBonus);
    }

    /// <summary>Flies a template along its own path. It finishes early if it is switched off.</summary>
    public void RunFlyingObject(SceneObject template, float delay, float onFinishDelay, Action? onFinish, int piggyBankBonus)
    {
        var effect = Show(template);
        effect.onInterrupted = FinishOnce;
        Fly(effect, delay, onFinishDelay, FinishOnce, piggyBankBonus);

        // Reached by landing or by being switched off, whichever comes first. It empties onFinish
        // before calling it, so a second call finds nothing, even one made from within the
        // callback. If this component is gone, the callback is dropped.
        void FinishOnce()
        {
            (var pending, onFinish) = (onFinish, null);
            if (this.Exists())
                pending?.Invoke();
        }
    }

    public void SetCurrencyServerValuesInstant()
    {
        foreach (var shower in (Shower[])[softCurrencyShower, hardCurrencyShower, superstarShower])
        {
            shower.StopStoring();
            shower.SetCurrentValue();
        }
    }

    static SceneObject IconOf(Shower counter) => counter.Owner.Tree().First(piece => piece.Name == "Icon");

    /// <summary>
    /// The copy goes under the canvas and not under this object, which is why the landing code has
    /// to check that this component still exists.
    /// </summary>
    static FlyingEffect Show(SceneObject template) =>
        template.Clone(Manager.Get<CanvasManager>().canvas.Owner).Change(copy => copy.Active = true).Require<FlyingEffect>();

    void RunGain(SceneObject template, Shower counter, Action? onFinish, float delay, float onFinishDelay) =>
        RunFlyingObject(template, delay, onFinishDelay, () =>
        {
            if (counter.isValueStored)
                counter.RestoreValue();
            onFinish?.Invoke();
        }, NoBonus);

    /// <summary>
    /// With a delay of 1.6 and an onFinishDelay of 0, as for queued winnings, the icon lands after
    /// 0.7 seconds, the callback follows at once and the copy goes at about 2.3.
    /// </summary>
    void Fly(FlyingEffect effect, float delay, float onFinishDelay, Action? onFinish, int piggyBankBonus)
    {
        if (piggyBankBonus >= 0)
            effect.Owner.Find<UITextHeader>()?.TextHeader.Text = $"+{piggyBankBonus}";

        effect.Fly(() =>
        {
            // Scheduled before the check, so that the copy is cleared away even if the hub is
            // gone.
            effect.Owner.DestroyAfter(delay);
            if (!this.Exists())
                return;
            if (piggyBankBonus >= 0)
                piggyIcon.Find<PiggyBankIcon>()?.animator.SetTrigger(PiggyBankIcon.Jump);
            // Bound to this component, so that a callback still waiting is cancelled with it.
            if (onFinish is not null)
                Timers.After(onFinishDelay, onFinish).AddTo(this);
        });
    }
}

/*
 * Builds the pills that show coins, diamonds, superstars and lives. Each method pairs a pill's
 * label with the component that writes to it, a Shower for the three balances and an
 * EnergyBarElement for the lives, so the "0" or empty text given here is only a start. The coins
 * pill also carries an Animator, which CurrencyShower drives through the IsIdle flag.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The pills that show the player's balances and lives. Each keeps itself up to date; rewards fly to its child "Icon".</summary>
public static class Counters
{
    const string Calling = "Calling";
    const string Resting = "Resting";

    /// <summary>
    /// Swings the icon for the first 0.55 of 1.8 seconds and holds it still for the rest before
    /// looping. CurrencyShower clears IsIdle only if its animation is enabled and the balance is 0.
    /// </summary>
    static readonly StateMachine emptyPurse = new StateMachine(Resting)
        .State(Resting, new AnimationClip(Resting, 0.1f).Turn("Icon", 0, 0))
        .State(new AnimationClip(Calling, 1.8f).Turn("Icon", (0, 0), (0.1f, 16), (0.25f, -14), (0.4f, 9), (0.55f, 0), (1.8f, 0)).Looping())
        .When(CurrencyShower.IsIdle, false, from: Resting, to: Calling)
        .When(CurrencyShower.IsIdle, true, from: Calling, to: Resting);

    public static SceneObject Coins(bool callsWhenEmpty = false) =>
        Pill("icons/coin", "0").Named("Coins").Out(out Label text)
            .With(new Animator(emptyPurse), new CurrencyShower { text = text, IsAnimationEnabled = callsWhenEmpty });

    public static SceneObject Diamonds() =>
        Pill("icons/diamond", "0").Named("Diamonds").Out(out Label text).With(new HardCurrencyShower { text = text });

    public static SceneObject Superstars() =>
        Pill("icons/superstar", "0", width: 220).Named("Superstars").Out(out Label text).With(new ClapperShower { text = text });

    public static SceneObject Lives()
    {
        // The pill's own label takes the time, while the count and the infinity sign sit on the
        // icon.
        var pill = Pill("icons/life", "", width: 300).Named("Lives").Out(out Label time);
        pill.Child("Icon").Containing(
            Heading("", 80, 44, Tone.Red.Outline()).Named("Count").At(0, 4).Out(out Label count),
            Picture("icons/life-infinite", 0, 0).Named("Infinity").Stretched().Inactive().Out(out var infinity));
        return pill.With(new EnergyBarElement { energyCounter = count, energyText = time, infinitySign = infinity });
    }
}

/*
 * Builds four pressable counters, for lives, coins, diamonds and superstars, and keeps their
 * elements and buttons together. Build only lays the bar out; the screen that shows it calls Init
 * to choose whether the counters can be pressed and where the coins lead. Diamonds and superstars
 * have fixed targets, and the lives button has its own EnergyButton.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The bar of lives and balances. In the hub each leads to more of its kind; other screens only show them.</summary>
public sealed class MetaTopPanel : Component
{
    /// <summary>
    /// Counter gives the plus this name and Init finds it again by it, under the button's "Face".
    /// </summary>
    const string Plus = "Plus";

    public required EnergyBarElement energyElement;
    public required CurrencyShower currencyElement;
    public required HardCurrencyShower hardCurrencyElement;
    public required ClapperShower clapperElement;
    public required Button energyButton;
    public required Button currencyButton;
    public required Button hardCurrencyButton;
    public required Button clapperButton;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    /// <summary>The bar, docked in the top left corner of its parent.</summary>
    public static SceneObject Build() =>
        Row(gap: 58,
                Counter(Counters.Lives().Out(out EnergyBarElement lives)).Out(out Button livesButton).With(new EnergyButton { button = livesButton }),
                Counter(Counters.Coins(callsWhenEmpty: true).Out(out CurrencyShower coins)).Out(out Button coinsButton)
                    .As(MetagameElementType.SCCounter),
                Counter(Counters.Diamonds().Out(out HardCurrencyShower diamonds)).Out(out Button diamondsButton),
                Counter(Counters.Superstars().Out(out ClapperShower superstars)).Out(out Button superstarsButton)
                    .As(MetagameElementType.SuperstartCounter))
            .Named("TopPanel").Docked(Alignment.TopLeft, 68, -30)
            .With(new MetaTopPanel
            {
                energyElement = lives,
                currencyElement = coins,
                hardCurrencyElement = diamonds,
                clapperElement = superstars,
                energyButton = livesButton,
                currencyButton = coinsButton,
                hardCurrencyButton = diamondsButton,
                clapperButton = superstarsButton,
            });

    /// <summary>
    /// Listeners are added and none is removed, so a bar should be initialized once.
    /// </summary>
    public void Init(bool enableButtons, Action? onCoins)
    {
        // The lives button leads to more lives by itself.
        Bind(energyButton, null);
        Bind(currencyButton, onCoins);
        Bind(hardCurrencyButton, OpenShop);
        Bind(clapperButton, OpenSuperstarHelp);

        void Bind(Button button, Action? action)
        {
            if (enableButtons && action is not null)
                button.AddClickListener(action);
            // This follows enableButtons alone, not the action: the lives pass null and still show
            // their plus and take presses. When buttons are off, the plus goes and the pill lets
            // touches through.
            button.Owner.Require<Image>().IsRayTarget = button.Owner.Child($"Face/{Plus}").Active = enableButtons;
        }
    }

    /// <summary>The plus beside the diamonds leads to where diamonds are sold.</summary>
    public void OpenShop() => BookmarkShop.OpenForDiamonds("top_panel");

    public void OpenSuperstarHelp() => Screens.PushState<SuperstarHelpState>();

    /// <summary>
    /// Covers the three balances; the lives are left out.
    /// </summary>
    public void StoreCurrentCurrency()
    {
        currencyElement.StoreValue();
        hardCurrencyElement.StoreValue();
        clapperElement.StoreValue();
    }

    static SceneObject Counter(SceneObject pill)
    {
        // The plus is 58 wide with its middle 22 from the right edge, so it reaches 22 + 29 = 51
        // inwards; the inset of 54 keeps the number 3 clear of it.
        pill.Child("Text").Stretched(62, 0, 54, 6);
        var plus = Picture("ui/round-green", 58, 58).Named(Plus).Pinned(Alignment.Right, -22, 0)
            .Containing(Icon("glyphs/plus", 34).At(0, 2));
        // The button takes over the pill's name, and the pill's component stays on the pill inside
        // it.
        return Pressable(pill.Name, pill.Containing(plus));
    }
}

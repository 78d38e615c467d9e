using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// Shows the wallet and lets a tester change the lives. A number of lives above the usual five counts as seconds of infinite lives.
/// The wallet's own buttons only read their fields: the server keeps the balances.
/// </summary>
public sealed class ChangeBoostersWindow : Component
{
    const int MostPlainLives = 5;

    public required TextField scInput;
    public required TextField hcInput;
    public required TextField superstarInput;
    public required TextField energyInput;
    public required Button scButton;
    public required Button hcButton;
    public required Button superstarButton;
    public required Button energyButton;
    public required Button closeButton;

    public static SceneObject Build() =>
        Popup("ChangeBoostersWindow", new(1240, 860), "Wallet and lives", out var close,
            CheatKit.FieldRow("Coins", "Coins", "Set", out var sc, out var scSet),
            CheatKit.FieldRow("Diamonds", "Diamonds", "Set", out var hc, out var hcSet),
            CheatKit.FieldRow("Superstars", "Superstars", "Set", out var superstar, out var superstarSet),
            CheatKit.FieldRow("Lives", "Lives", "Set", out var energy, out var energySet))
        .With(new ChangeBoostersWindow
        {
            scInput = sc,
            hcInput = hc,
            superstarInput = superstar,
            energyInput = energy,
            scButton = scSet,
            hcButton = hcSet,
            superstarButton = superstarSet,
            energyButton = energySet,
            closeButton = close,
        });

    protected override void OnFirstFrame()
    {
        var wallet = Manager.Get<CurrencyManager>();
        scInput.Text = $"{wallet.currency.Value}";
        hcInput.Text = $"{wallet.hardCurrency.Value}";
        superstarInput.Text = $"{wallet.superStarCurrency.Value}";
        energyInput.Text = $"{Manager.Get<EnergyManager>().currentEnergy.Value}";

        energyButton.AddClickListener(SetLives);
        scButton.AddClickListener(() => CheatKit.WholeNumber(scInput.Text));
        hcButton.AddClickListener(() => CheatKit.WholeNumber(hcInput.Text));
        superstarButton.AddClickListener(() => CheatKit.WholeNumber(superstarInput.Text));
        closeButton.Clicked.Add(Owner.Destroy);
    }

    void SetLives()
    {
        if (CheatKit.WholeNumber(energyInput.Text) is not { } value)
            return;
        var energy = Manager.Get<EnergyManager>();
        energy.SetInfiniteEnergySec(value);

        // A count below zero would stay in the save as negative lives.
        if (value <= MostPlainLives)
            energy.currentEnergy.Value = Math.Max(0, value);
        energy.Save();
    }
}

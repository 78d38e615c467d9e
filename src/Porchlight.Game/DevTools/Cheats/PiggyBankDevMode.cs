/*
 * Puts a small panel of buttons in a corner, hidden until the developer mode is on. The component
 * sits on the outer box and not on the panel, so its updates go on while the panel is hidden and
 * can reveal it later. Locking and wiping go straight to the bank, while breaking free and setting
 * the diamonds may go through the server.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The piggy bank's developer panel: break it without paying, lock it, wipe it, or set the diamonds in it.</summary>
public sealed class PiggyBankDevMode : Component
{
    public required SceneObject devModeWindow;
    public required Button collectWithoutPaying;
    public required Button lockPiggy;
    public required Button removeAll;
    public required Button setHc;
    public required TextField input;
    public PiggyBankStateConnector? piggyBankStateConnector;

    static PiggyBankManager Bank => Manager.Get<PiggyBankManager>();

    public static SceneObject Build() =>
        Box("PiggyDeveloper",
                Plate(420, 520,
                    Column(10,
                        Small("CollectFree", "Break free", out var collect),
                        Small("Lock", "Lock", out var lockButton),
                        Small("RemoveAll", "Wipe", out var wipe),
                        TextInput("Diamonds", "Diamonds", 360, 80).Out(out TextField diamonds),
                        Small("SetDiamonds", "Set diamonds", out var set)).Pinned(Alignment.Center))
                    .Docked(Alignment.TopLeft, 30, -30).Inactive().Out(out var window))
            .With(new PiggyBankDevMode
            {
                devModeWindow = window,
                collectWithoutPaying = collect,
                lockPiggy = lockButton,
                removeAll = wipe,
                setHc = set,
                input = diamonds,
            });

    protected override void OnEnabled()
    {
        // A connector assigned beforehand is kept; otherwise the nearest search is up through the
        // parents, and it may find none.
        piggyBankStateConnector ??= Owner.FindInParents<PiggyBankStateConnector>();
        devModeWindow.Active = DeveloperModeBehaviour.isDeveloper;
        collectWithoutPaying.AddClickListener(CollectWithoutPaying);
        lockPiggy.AddClickListener(Bank.LockPiggyBank);
        removeAll.AddClickListener(Bank.ResetAllPrefs);
        setHc.AddClickListener(SetHC);
    }

    protected override void OnUpdate()
    {
        // Catches the mode being switched on while the panel is already enabled. It only reveals:
        // hiding again waits for the next OnEnabled.
        if (DeveloperModeBehaviour.isDeveloper && !devModeWindow.Active)
            devModeWindow.Active = true;
    }

    void CollectWithoutPaying()
    {
        // The server is told of the grant first, then the connector collects, without waiting for
        // a reply. With no connector, just the server call happens.
        BadServer.get.OnPiggyGranted();
        piggyBankStateConnector?.Collect();
    }

    void SetHC()
    {
        if (CheatKit.WholeNumber(input.Text) is not { } diamonds)
            return;
        // The flag picks one place to write: the bank directly, or else a server request whose
        // outcome is merely logged.
        if (Bank.isBadSever)
            Bank.SetHCInPiggyBank(diamonds);
        else
            BadServer.get.SetHCInPiggy(_ => Log.Info("Settings hc successful"), () => Log.Info("Failed"), diamonds);
    }

    static SceneObject Small(string name, string text, out Button button) => TealButton(name, text, 360, 80).Out(out button);
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.ExceptionServices;
using Porchlight.Isolation;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>
/// The real game, with its real content and server, on a virtual clock and without a window. It needs fresh statics,
/// and ends with them. Features add their own steps in further files of this class.
/// </summary>
public sealed partial class TestGame
{
    static TestGame? current;

    readonly ConcurrentQueue<Exception> exceptions = [];
    readonly HttpMessageHandler handler;

    internal TestGame(Surroundings surroundings)
    {
        if (current is not null || !Statics.AreFresh)
            throw new InvalidOperationException("A game needs statics of its own: use [GameFact] for one game, or a TestPhone.");

        current = this;
        Surroundings = surroundings;
        handler = new UnroutedCallWatch(surroundings.Backend.CreateHandler(), surroundings.Faults);
        Statics.WhenEnding(Kill);
        Log.Written += Remember;
        StandInForTheDevice();
        Connect();
        SupplyDialogues();
        TutorialManager.GuidesInHub = Setup.GuidesInHub;
        DataFolder.Open(surroundings.DataFolder);
        Preferences.Open();
        SupplyLessons();
        WithholdTournament();
    }

    public static TestGame Current => current ?? throw new InvalidOperationException("No game has been started.");

    public Surroundings Surroundings { get; }

    public GameSetup Setup => Surroundings.Setup;

    public LocalBackend Backend => Surroundings.Backend;

    public TestNetwork Network { get; } = new();

    public ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>What the game has asked the browser to show.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Makes the browser refuse every address, as where none is installed.</summary>
    public bool HasNoBrowser { get; set; }

    /// <summary>Starts a newly installed game and runs it until its services stand. <see cref="AtTitle"/> also shows the title.</summary>
    public static TestGame Start(GameSetup? setup = null) => Install(setup).Launch();

    /// <summary>Makes folder, server and clock but does not launch, so that preferences and network faults can be set first.</summary>
    public static TestGame Install(GameSetup? setup = null)
    {
        var surroundings = new Surroundings(setup ?? GameSetup.Default);
        Statics.WhenEnding(surroundings.Dispose);
        return new(surroundings);
    }

    /// <summary>The base address that the game is started with: the backend's, unless a test names another.</summary>
    public string ServerAddress { get; set; } = LocalBackend.StableBase;

    public TestGame Launch()
    {
        GameBoot.Start(new LaunchOptions(ServerAddress)
        {
            TestLevel = Setup.TestLevel,
            DownloadsLevels = Setup.DownloadsLevels,
            ShowsTitle = Setup.ShowsTitle,
            KeepsLog = Setup.KeepsLog,
        });
        Until(() => ManagersContainer.wasInitialized || ServerSelectorScreen.isAsking);
        return ServerSelectorScreen.isAsking ? Frames() : Settle();
    }

    /// <summary>Presses one of the start's server buttons, and waits for the game that it loads.</summary>
    public TestGame ChooseServer(string name)
    {
        Click(name).Until(() => ManagersContainer.wasInitialized);
        return Settle();
    }

    TestGame Settle()
    {
        if (!Setup.ShowsTitle)
        {
            ManagersContainer.get.SpecifyConsent(true);
            SkipSocialAnnouncement();
        }

        return Frames();
    }

    /// <summary>Throws the first exception that the game has logged, for hosts that have no test runner to do it.</summary>
    public void ThrowIfFaulted()
    {
        if (exceptions.TryDequeue(out var exception))
            ExceptionDispatchInfo.Throw(exception);
    }

    void StandInForTheDevice()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Chance.Seed(Setup.Seed);
        Screen.FixAspect(Setup.Aspect);
        Clock.Calendar = Surroundings.Calendar;
        AddressOpener.Launcher = address =>
        {
            if (HasNoBrowser)
                return false;
            OpenedAddresses.Add(address);
            return true;
        };
        Device.NewId = () => new Guid(Setup.Seed, 1, 1, new byte[8]);
        (Device.Locale, Device.Model, Device.SystemName, Device.MemoryMegabytes) = (Setup.Locale, "Headless", "None", 4096);
        SystemFonts.InUse = !Setup.HasOwnFontsOnly;
    }

    void Connect()
    {
        Http.UseHandler(handler);
        Http.Interference = Network.Inspect;
        Http.Lockstep = Worker.Lockstep = true;
    }

    void Remember(LogEntry entry)
    {
        LogLines.Enqueue(entry.Message);
        if (entry.Exception is { } exception)
            exceptions.Enqueue(exception);
    }

    // No hook runs and nothing is committed: this lets go only of what the system would take from a dead process.
    void Kill()
    {
        Worker.JoinAll();
        Preferences.Close();
        DataFolder.Close();
        handler.Dispose();
    }
}

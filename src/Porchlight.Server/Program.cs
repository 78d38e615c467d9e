/*
 * Runs the backend as a console program. The options are declared first, then the command's action
 * finds the content folder, turns the options into BackendOptions and hands them to Serve, which
 * runs until it is cancelled. Failures that are foreseen go through Fail, which prints the reason
 * and gives exit code 1.
 */
using System.CommandLine;
using Porchlight.Server;

// DoNotVerify returns the path even when the folder does not exist yet. Without it the result
// would be empty, and the default data folder would become relative to the working directory.
var applicationData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var content = new Option<string?>("--content") { Description = "The content folder; by default the nearest one above the program." };
var data = new Option<string>("--data")
{
    Description = "Where the accounts are kept.",
    DefaultValueFactory = _ => Path.Combine(applicationData, "Porchlight.Server"),
};
var port = new Option<ushort>("--port") { Description = "The loopback port to listen on.", DefaultValueFactory = _ => 5180 };
var seed = new Option<int?>("--seed") { Description = "Makes the backend's chance repeatable." };
var developer = new Option<bool>("--developer") { Description = "Grants every player developer access." };
var clock = new Option<DateTimeOffset?>("--clock")
{
    Description = "Starts the backend's clock at this time, such as a day on which every event runs; by default it is the machine's.",
};

var pace = new Option<double>("--clock-pace")
{
    Description = "Runs the backend's clock this many times as fast as the machine's, to try in minutes what players reach in hours.",
    DefaultValueFactory = _ => 1,
};
pace.Validators.Add(result =>
{
    // Written as a negated range so that NaN is refused too, since it fails both comparisons.
    if (result.GetValueOrDefault<double>() is not (>= 1 and <= 1000)) result.AddError("--clock-pace takes a number from 1 to 1000.");
});

var command = new RootCommand("Runs Porchlight's backend on its own, for several players.") { content, data, port, seed, developer, clock, pace };
command.SetAction((given, stopping) =>
{
    var folder = ContentChoice.Find(given.GetValue(content), Environment.CurrentDirectory, AppContext.BaseDirectory, out var problem);
    if (folder is null) return Task.FromResult(Fail(problem));

    // Without a seed a random one is drawn. The machine's clock is used directly only when no
    // start time is given and the pace is 1; a pace alone gives a shifted clock that starts at the
    // present time.
    return Serve(new BackendOptions(folder, Path.GetFullPath(given.GetRequiredValue(data)))
    {
        Port = given.GetValue(port),
        Seed = given.GetValue(seed) ?? Random.Shared.Next(),
        DeveloperAccess = given.GetValue(developer),
        Limits = ClientLimits.Shared,
        Clock = given.GetValue(clock) is null && given.GetValue(pace) == 1
            ? TimeProvider.System
            : new ShiftedClock(given.GetValue(clock) ?? TimeProvider.System.GetUtcNow(), given.GetValue(pace)),
        OnFault = Console.Error.WriteLine,
        OnDataSetAside = (sentence, _) => Console.Error.WriteLine(sentence),
        OnStorageTrouble = Console.Error.WriteLine,
        OnStorageRecovered = Console.Out.WriteLine,
    }, stopping);
});
return await command.Parse(args).InvokeAsync();

static async Task<int> Serve(BackendOptions options, CancellationToken stopping)
{
    // Disposed on both ways out, after a failed start as well as after a normal stop.
    using var backend = new LocalBackend(options);
    try
    {
        backend.Start();
    }
    catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
    {
        return Fail(error.Message);
    }

    Console.WriteLine($"Listening. Start the game with --server {backend.Address}");
    // Cancellation is the only way out of this endless delay. SuppressThrowing lets it end the
    // wait without an exception, so a stop gives exit code 0.
    await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    return 0;
}

static int Fail(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}

/// <summary>
/// The machine's clock, set to start at another time and running on from it at its own pace or a multiple of it. Only the date
/// runs faster: the connections' timeouts keep the machine's time.
/// </summary>
sealed class ShiftedClock(DateTimeOffset start, double pace) : TimeProvider
{
    /// <summary>
    /// Taken when the clock is constructed, so that the date equals the start at that moment.
    /// System is here the static property inherited from TimeProvider, not the namespace.
    /// </summary>
    readonly DateTimeOffset begun = System.GetUtcNow();

    /// <summary>
    /// With a start of 12:00 and a pace of 60, two minutes on the machine bring the date to 14:00.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => start + (System.GetUtcNow() - begun) * pace;
}

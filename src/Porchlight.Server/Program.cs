using System.CommandLine;
using Porchlight.Server;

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

var command = new RootCommand("Runs Porchlight's backend on its own, for several players.") { content, data, port, seed, developer, clock };
command.SetAction((given, stopping) =>
{
    var folder = ContentChoice.Find(given.GetValue(content), Environment.CurrentDirectory, AppContext.BaseDirectory, out var problem);
    if (folder is null) return Task.FromResult(Fail(problem));

    return Serve(new BackendOptions(folder, Path.GetFullPath(given.GetRequiredValue(data)))
    {
        Port = given.GetValue(port),
        Seed = given.GetValue(seed) ?? Random.Shared.Next(),
        DeveloperAccess = given.GetValue(developer),
        Limits = ClientLimits.Shared,
        Clock = given.GetValue(clock) is { } start ? new ShiftedClock(start) : TimeProvider.System,
        OnFault = Console.Error.WriteLine,
        OnDataSetAside = (sentence, _) => Console.Error.WriteLine(sentence),
        OnStorageTrouble = Console.Error.WriteLine,
        OnStorageRecovered = Console.Out.WriteLine,
    }, stopping);
});
return await command.Parse(args).InvokeAsync();

static async Task<int> Serve(BackendOptions options, CancellationToken stopping)
{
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
    await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    return 0;
}

static int Fail(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}

/// <summary>The machine's clock, set to start at another time and running on from it at its own pace.</summary>
sealed class ShiftedClock(DateTimeOffset start) : TimeProvider
{
    readonly TimeSpan shift = start - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
}

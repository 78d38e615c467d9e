namespace Porchlight.Workbench;

/// <summary>
/// A player who has played sends some feedback, and then thousands of new ids, from many addresses, each send a little: the
/// player's feedback must still be in the journal.
/// </summary>
static partial class LoadCommand
{
    const int NewIdsGroup = 4;
    const int NewIdsSent = 10_000;
    const int NewIdsAddresses = 64;
    const int NewIdsAtOnce = 32;
    const int BystanderReports = 3;

    static int NewIds(string address, string dataFolder)
    {
        var run = Guid.NewGuid().ToString("N")[..8];
        using var own = BackendClient.Connect(address, BackendClient.Loopback(NewIdsGroup, 0), connections: 4);
        var bystander = new BackendClient(own, $"bystander-{run}");
        Require(Win(bystander, 1), "a win");
        for (var report = 0; report < BystanderReports; report++)
            Require(bystander.Post("feedback/sendFeedback", $"mail_content=Report+{report}+{new string('b', 4_900)}"), "the feedback");

        var clients = Enumerable.Range(1, NewIdsAddresses)
            .Select(index => BackendClient.Connect(address, BackendClient.Loopback(NewIdsGroup, index), connections: 2)).ToList();
        var refused = 0;
        Parallel.For(0, NewIdsSent, new ParallelOptions { MaxDegreeOfParallelism = NewIdsAtOnce }, index =>
        {
            var sender = new BackendClient(clients[index % clients.Count], $"new-{run}-{index}");
            if (!sender.Post("feedback/sendFeedback", $"mail_content={new string('n', 1_000)}").IsOk) Interlocked.Increment(ref refused);
        });
        clients.ForEach(client => client.Dispose());

        var account = Server.LocalBackend.AccountOf(bystander.PlayerId);
        var journal = Path.Combine(dataFolder, "feedback.jsonl");
        var kept = File.ReadLines(journal).Count(line => line.Contains($"\"player\":\"{account}\"", StringComparison.Ordinal));
        var size = new FileInfo(journal).Length;
        Console.WriteLine($"a player who had won a level sent {BystanderReports} reports of feedback, then {NewIdsSent} new ids from "
            + $"{NewIdsAddresses} addresses sent one each ({refused} refused): {kept} of the player's reports are kept, in a journal of {size / 1024} KiB");
        return kept == BystanderReports && refused == 0 ? 0 : 1;
    }
}

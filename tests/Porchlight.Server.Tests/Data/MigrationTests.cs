/*
 * Checks how migrations are ordered by number, and how the backend treats a database whose version
 * is higher than its latest migration. The second test stops the backend, raises the version in
 * the database and starts it again, then looks at the play, the fault it reports and the version
 * that remains.
 */
using Dapper;

namespace Porchlight.Server.Tests.DataTests;

public sealed class MigrationTests
{
    /// <summary>
    /// A null refusal means that the numbers are accepted, in any order or none at all. Otherwise
    /// it is how the message begins: a repeat is found even when the two are not neighbours, as in
    /// 3, 1, 3, and numbers start at 1.
    /// </summary>
    public static TheoryData<int[], string?> Numberings => new()
    {
        { [2, 1, 3], null },
        { [], null },
        { [1, 2, 2], "Two migrations are numbered 2" },
        { [3, 1, 3], "Two migrations are numbered 3" },
        { [0, 1], "A migration is numbered 0" },
        { [-1], "A migration is numbered -1" },
    };

    [Theory, MemberData(nameof(Numberings))]
    public void Migrations_go_by_their_numbers_each_number_once(int[] numbers, string? refusal)
    {
        var migrations = numbers.Select(number => (number, $"statement {number}"));

        if (refusal is null)
            Assert.Equal(numbers.Order(), MigrationAttribute.InOrder(migrations).Select(migration => migration.Number));
        else
            Assert.StartsWith(refusal, Assert.Throws<InvalidOperationException>(() => MigrationAttribute.InOrder(migrations)).Message);
    }

    // A host may go back to an older backend, whose records a newer one has already migrated: they are the players' all the same.
    [Fact]
    public void Records_of_a_newer_backend_are_served_and_the_backend_says_that_it_is_older()
    {
        using var server = new TestBackend();
        server.Player.Queue(RequestRoutes.BuyLife).Ok();
        var newer = MigrationAttribute.Latest + 1;
        server.Backend.Stop();
        // SQLite keeps user_version in the database itself, so the raised number is there when the
        // backend starts again.
        using (var db = server.OpenDatabase())
            db.Execute($"pragma user_version = {newer}");
        server.Backend.Start();

        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 1));
        // Exactly one fault is told: one comes off the queue, and the queue is then empty.
        Assert.True(server.Faults.TryDequeue(out var told) && server.Faults.IsEmpty);
        Assert.Contains($"version {newer}", told.Message);
        Assert.Contains($"up to {MigrationAttribute.Latest}", told.Message);
        using var after = server.OpenDatabase();
        // The version must stay as the newer backend left it; lowering it would make that backend
        // run its migrations again.
        Assert.Equal(newer, after.ExecuteScalar<int>("pragma user_version"));
    }
}

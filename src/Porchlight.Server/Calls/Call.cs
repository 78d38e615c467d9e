using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Porchlight.Server;

/// <summary>One request while it is answered: what was asked, by whom, and everything that an answer may draw on.</summary>
sealed class Call(World world, HttpRequest request, CallRoute route, Fields fields, ClientGate? gate = null) : IDisposable
{
    Database.Transaction? transaction;

    // An account that this call opened, which counts against its address's openings only if the call is kept.
    bool openedAccount;
    bool committed;

    public HttpRequest Request => request;

    public Fields Fields => fields;

    public GameContent Content => world.Content;

    public Settings Settings => Content.Settings;

    public Journal Journal => world.Journal;

    public DateTimeOffset Now => world.Options.Clock.GetUtcNow();

    public bool HasDeveloperAccess => world.Options.DeveloperAccess;

    /// <summary>
    /// Goes on only if what makes the call due holds, and otherwise refuses it. This is the one place where developer access lets
    /// a developer's levels, rooms, scores and panels through without the records that a player would need.
    /// </summary>
    public void Require(bool due, int status, string reason)
    {
        if (!due && !HasDeveloperAccess) throw new Refusal(status, reason);
    }

    /// <summary>Runs a check that refuses what is not due, unless the backend gives developer access.</summary>
    public void Require(Action<Call> check)
    {
        if (!HasDeveloperAccess) check(this);
    }

    public string GrantWord => world.Options.GrantWord;

    public bool RunsEvents => world.Options.RunsEvents;

    public bool MakesOffers => world.Options.MakesOffers;

    /// <summary>The base address under which the caller knows the backend.</summary>
    public string BaseAddress => $"{request.Scheme}://{request.Host}/";

    /// <summary>The accounts, inside this call's transaction. Calls that never ask for them do not wait for each other.</summary>
    public SqliteConnection Db => Transaction.Connection;

    /// <summary>The backend's seeded generator. It is shared, so it comes with the turn that the transaction gives.</summary>
    public Random Random
    {
        get
        {
            _ = Transaction;
            return world.Random;
        }
    }

    public Identity Identity => field ??= Identity.Of(fields.Name("playerId"));

    /// <summary>
    /// The caller's account, opened by whichever of their calls comes first, where the caller's address may open one more.
    /// </summary>
    public Player Player => field ??= Player.Open(Db, Identity, Settings, Now, () =>
    {
        gate?.OpenAccount(request.HttpContext.Connection.RemoteIpAddress);
        openedAccount = true;
    });

    public Wallet Wallet => Player.Wallet;

    /// <summary>What a queued call tells the game that it granted.</summary>
    public JsonObject Reward { get; set; } = [];

    /// <summary>Whatever else a queued call has to tell.</summary>
    public JsonObject AdditionalData { get; set; } = [];

    /// <summary>
    /// Whether the player's records tell a repeat of this request, as its call's mark says unless the call knows better for this
    /// request; the ledger keeps its key among those of such requests.
    /// </summary>
    public bool RecordsTellRepeats { get; set; }

    /// <summary>
    /// Whether this request, though it changed nothing, would change something if it came again later, as a use of a multiplier
    /// with none on record does once one is; the ledger keeps its key all the same, so that a resend is told as a repeat.
    /// </summary>
    public bool MayChangeLater { get; set; }

    /// <summary>The queued request that this call applied for the first time, once the ledger has recorded it.</summary>
    public AppliedRequest? Applied { get; set; }

    // The balances as they stood before the first of this call's payments outside the queue.
    int[]? beforeDirectPayments;

    /// <summary>
    /// Credits what a call outside the queue pays by the backend's own rules, as <see cref="Credit"/> does, for the host to hear
    /// of once the call is kept: no queued request tells its books of it.
    /// </summary>
    public void PayDirectly(Rewards rewards)
    {
        beforeDirectPayments ??= Wallet.Snapshot();
        Credit(rewards);
    }

    /// <summary>What this call's payments outside the queue changed in the player's balances, or null if they changed nothing.</summary>
    public DirectPayment? PaidDirectly => beforeDirectPayments is { } before && Wallet.ChangesSince(before) is { Count: > 0 } changes
        ? new DirectPayment(Player.Id, route.Mark.Path, changes.ToJsonString())
        : null;

    Database.Transaction Transaction => transaction ??= world.Database.Begin();

    /// <summary>
    /// Credits the rewards without listing them, and notes what the game keeps on the device among them: the multipliers, which a
    /// win may then use, and unlimited lives, which the player's record names until they end.
    /// </summary>
    public void Credit(Rewards rewards)
    {
        Wallet.Credit(rewards);
        LevelCalls.NoteMultipliers(Player, rewards);
        UnlimitedLives.Note(this, rewards);
    }

    /// <summary>Credits the rewards and lists them in the reply.</summary>
    public void Grant(Rewards rewards)
    {
        Credit(rewards);
        foreach (var (name, amount) in rewards)
            Reward[name] = amount;
    }

    /// <summary>The reply of every queued call. The game overwrites its own balances with it.</summary>
    public Reply WalletReply() => Reply.Json(new JsonObject
    {
        ["data"] = Wallet.ToJson(),
        ["additionalData"] = AdditionalData,
        ["reward"] = Reward,
        ["time"] = Now.ToUnixTimeSeconds(),
    });

    /// <summary>Tells the host of a fault that does not end the call.</summary>
    public void Report(Exception fault) => world.Faults.Met(ClientOf(request), CallRoute.NameOf(route), fault);

    /// <summary>The address that a request came from, by which the log tells one client's faults from another's.</summary>
    public static string ClientOf(HttpRequest request) => $"{request.HttpContext.Connection.RemoteIpAddress}";

    public void Commit()
    {
        transaction?.Commit();
        committed = true;
    }

    public void Dispose()
    {
        transaction?.Dispose();
        if (openedAccount && !committed) gate?.AccountNotKept(request.HttpContext.Connection.RemoteIpAddress);
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Porchlight.Workbench;

/// <summary>What the backend answered.</summary>
sealed record BackendAnswer(int Status, string Text)
{
    public JsonNode Json => JsonNode.Parse(Text)!;

    public bool IsOk => Status == 200;
}

/// <summary>One player of a stand-alone backend on this machine, calling it the way the game does.</summary>
sealed class BackendClient(HttpClient http, string playerId)
{
    long nextRequestId;

    // Each client's requests go by keys of their own, as each game's do; a resend under an id goes by the same key.
    readonly string keys = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));

    public string PlayerId => playerId;

    // A backend that holds a client back says when to come again, and these players wait that long.
    const int MostWaits = 20;

    /// <summary>How many times a backend has held this player back, each time until the moment that it named.</summary>
    public int HeldBack { get; private set; }

    /// <summary>
    /// Only a backend on this machine's loopback is ever called. Each player of the load may come from an address of its own
    /// there, as the players of a shared backend come from theirs, so that the backend's share for each address is theirs.
    /// </summary>
    public static HttpClient Connect(string address, IPAddress? from = null, int connections = int.MaxValue)
    {
        var server = new Uri(address);
        if (!IPAddress.TryParse(server.Host, out var ip) || !IPAddress.IsLoopback(ip))
            throw new ArgumentException($"{address} is not a loopback address such as http://127.0.0.1:5180/.");
        var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = connections };
        if (from is not null)
            handler.ConnectCallback = (context, cancel) => ConnectFrom(from, context.DnsEndPoint, cancel);
        return new HttpClient(handler) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>An address of this machine's loopback for the <paramref name="index"/>th client of a group of them.</summary>
    public static IPAddress Loopback(int group, int index) => new([127, (byte)group, (byte)(index / 250), (byte)(1 + index % 250)]);

    static async ValueTask<Stream> ConnectFrom(IPAddress from, DnsEndPoint server, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public BackendAnswer Post(string path, string fields = "", long? requestId = null)
    {
        for (var wait = 0; ; wait++)
        {
            var (answer, retryAfter) = PostOnce(path, fields, requestId);
            if (answer.Status != 429 || retryAfter is not { } after || wait == MostWaits) return answer;

            HeldBack++;
            Thread.Sleep(after);
        }
    }

    (BackendAnswer, TimeSpan?) PostOnce(string path, string fields, long? requestId)
    {
        var form = $"playerId={Uri.EscapeDataString(playerId)}&platform=android&gamename=porchlight&version=1.0.0&{fields}";
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (requestId is not null)
        {
            request.Headers.Add("X-Request-Key", $"{keys}-{requestId}");
            request.Headers.Add("X-Request-Id", $"{requestId}");
        }
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return (new((int)response.StatusCode, reader.ReadToEnd()), response.Headers.RetryAfter?.Delta);
    }

    /// <summary>A call of the game's queue, under a new request id unless one is given.</summary>
    public BackendAnswer Queue(string call, string fields = "", long? requestId = null) =>
        Post("match3/" + call, fields, requestId ?? Interlocked.Increment(ref nextRequestId));

    public Dictionary<string, long> Balances()
    {
        var answer = Post("match3/Tobb/GetPlayerData");
        if (!answer.IsOk)
            throw new InvalidOperationException($"The balances were not answered: {answer.Status} {answer.Text}");
        return answer.Json["data"]!.AsObject().ToDictionary(pair => pair.Key, pair => (long)pair.Value!);
    }

    /// <summary>Every stored row of the backend's file, in one text, to tell whether a call changed anything.</summary>
    public static string Dump(string dataFolder)
    {
        using var db = Open(dataFolder);
        var text = new StringBuilder();
        foreach (var table in Rows(db, "select name from sqlite_schema where type = 'table' order by name"))
        {
            text.Append("== ").AppendLine(table);
            foreach (var row in Rows(db, $"select * from \"{table}\"").Order(StringComparer.Ordinal))
                text.AppendLine(row);
        }
        return text.ToString();
    }

    /// <summary>The fields that the backend's ledger keeps for this player's queued requests.</summary>
    public static List<string> LedgerFields(string dataFolder, string playerId)
    {
        using var db = Open(dataFolder);
        using var command = db.CreateCommand();
        command.CommandText = "select fields from applied_requests where player = $player";
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        using var rows = command.ExecuteReader();
        List<string> fields = [];
        while (rows.Read())
            fields.Add(rows.GetString(0));
        return fields;
    }

    /// <summary>How many lines of chat the backend keeps from this player, in every community together.</summary>
    public static int ChatLinesOf(string dataFolder, string playerId)
    {
        using var db = Open(dataFolder);
        using var command = db.CreateCommand();
        command.CommandText = "select count(*) from chat_lines where author = $player";
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>How many rows of the table the backend keeps for this player, whose id stands in the column <c>player</c>.</summary>
    public static int RowsOf(string dataFolder, string table, string playerId)
    {
        using var db = Open(dataFolder);
        using var command = db.CreateCommand();
        command.CommandText = $"select count(*) from \"{table}\" where player = $player";
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Leaves the record of that many more won levels, as that many loop wins sent in a row at the time of the latest would,
    /// without the minute and more that sending them takes.
    /// </summary>
    public static void AddWins(string dataFolder, string playerId, int count)
    {
        using var db = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = db.CreateCommand();
        command.CommandText = """
            pragma busy_timeout = 5000;
            with recursive n(i) as (select 1 union all select i + 1 from n where i < $count)
            insert into won_levels select $player, (select max(won_at) from won_levels where player = $player) from n
            """;
        command.Parameters.AddWithValue("$count", count);
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        if (command.ExecuteNonQuery() != count)
            throw new InvalidOperationException($"The backend has no won level of {playerId} yet.");
    }

    /// <summary>Moves the account's opening back by that much, as if the player had started then, and played nothing since.</summary>
    public static void Backdate(string dataFolder, string playerId, TimeSpan age)
    {
        using var db = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = db.CreateCommand();
        command.CommandText = "pragma busy_timeout = 5000; update players set created_at = created_at - $seconds where id = $player";
        command.Parameters.AddWithValue("$seconds", (long)age.TotalSeconds);
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"The backend has no account for {playerId} yet.");
    }

    /// <summary>Moves a line of a community's chat back by that much, as if it had been posted then.</summary>
    public static void BackdateChatLine(string dataFolder, string line, TimeSpan age)
    {
        using var db = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = db.CreateCommand();
        command.CommandText = "pragma busy_timeout = 5000; update chat_lines set posted_at = posted_at - $seconds where id = $line";
        command.Parameters.AddWithValue("$seconds", (long)age.TotalSeconds);
        command.Parameters.AddWithValue("$line", long.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"The backend has no chat line {line}.");
    }

    /// <summary>Moves the player's latest request for lives back by that much, as if the cooldown after it had passed.</summary>
    public static void BackdateLifeRequest(string dataFolder, string playerId, TimeSpan age)
    {
        using var db = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = db.CreateCommand();
        command.CommandText = """
            pragma busy_timeout = 5000;
            update player_values set value = cast(value as integer) - $seconds where player = $player and name = 'social.lives.asked.at'
            """;
        command.Parameters.AddWithValue("$seconds", (long)age.TotalSeconds);
        command.Parameters.AddWithValue("$player", Server.LocalBackend.AccountOf(playerId));
        if (command.ExecuteNonQuery() != 1)
            throw new InvalidOperationException($"The backend has no request for lives of {playerId}.");
    }

    static SqliteConnection Open(string dataFolder, SqliteOpenMode mode = SqliteOpenMode.ReadOnly)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Join(dataFolder, "backend.db"),
            Mode = mode,
            Pooling = false,
        };
        var db = new SqliteConnection(builder.ToString());
        db.Open();
        return db;
    }

    static List<string> Rows(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var rows = command.ExecuteReader();
        List<string> texts = [];
        while (rows.Read())
            texts.Add(string.Join(" | ", Enumerable.Range(0, rows.FieldCount).Select(column => $"{rows.GetValue(column)}")));
        return texts;
    }
}

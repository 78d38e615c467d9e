using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>Writes down feedback and statistics for the developers. The game does not read the replies.</summary>
static class ReportCalls
{
    /// <summary>What the game's feedback form lets a player write.</summary>
    public const int LongestFeedback = 5_000;

    /// <summary>The longest address that mail can be sent to.</summary>
    public const int LongestMail = 254;

    /// <summary>Far more than the game gathers between two of its batches, which leave every ten seconds.</summary>
    public const int LongestStatistics = 128 * 1024;

    // A win costs one request, so ids made together share a room even once they have won: a stream of them fills only that one,
    // and a player has a room of their own beside theirs for every hour that lies between.
    static readonly TimeSpan MadeTogether = TimeSpan.FromHours(1);

    static readonly string[] DeviceFields = ["version", "device_model", "graphic_model", "aspect_ratio", "system_memory"];

    [Direct("feedback/sendFeedback")]
    static void SendFeedback(Call call) => Write(call, "feedback", [("mail_content", LongestFeedback)]);

    [Direct("feedback/sendFeedbackWithMail")]
    static void SendFeedbackWithMail(Call call) => Write(call, "feedback", [("mail", LongestMail), ("mail_content", LongestFeedback)]);

    [Direct(RequestRoutes.Segment + DirectRoutes.TrackStats)]
    static void TrackStatistics(Call call) => Write(call, "statistics", [("stats", LongestStatistics)]);

    // No campaign leads here, so the link is always empty.
    [Direct(RequestRoutes.Segment + DirectRoutes.Track)]
    static Reply TrackDeferredLink(Call _) => Reply.Empty;

    static void Write(Call call, string journal, (string Name, int MaxLength)[] texts)
    {
        var identity = call.Identity;
        var entry = new JsonObject { ["time"] = call.Now.ToString("O"), ["player"] = identity.PublicId };
        foreach (var name in DeviceFields.Where(name => call.Fields.Optional(name) is not null))
            entry[name] = call.Fields.Name(name, mayBeEmpty: true);
        foreach (var (name, maxLength) in texts)
            entry[name] = Conceal(call.Fields.Text(name, maxLength), call.Fields.Name("playerId"), identity.PublicId);
        call.Journal.Append(journal, entry, player => HolderOf(call, player));
    }

    // Players who have won nothing are the newcomers; the others hold a room with the players whose ids were made in the same hour.
    static string HolderOf(Call call, string player) => WonLevels.Any(call, player)
        ? $"made {new Player(call.Db, player).CreatedAt.ToUnixTimeSeconds() / (long)MadeTogether.TotalSeconds}"
        : Journal.Newcomers;

    // Statistics may name the player by a credential. It gives way to the public id, or to a mask where that is longer, so that
    // what is written is never longer than what came.
    static string Conceal(string text, string credential, string publicId) =>
        text.Replace(credential, credential.Length >= publicId.Length ? publicId : new string('*', credential.Length), StringComparison.Ordinal);
}

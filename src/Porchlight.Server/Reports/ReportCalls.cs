using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>Writes down feedback and statistics for the developers. The game does not read the replies.</summary>
static class ReportCalls
{
    static readonly string[] DeviceFields = ["version", "device_model", "graphic_model", "aspect_ratio", "system_memory"];

    [Direct("feedback/sendFeedback")]
    static void SendFeedback(Call call) => Write(call, "feedback", ["mail_content"]);

    [Direct("feedback/sendFeedbackWithMail")]
    static void SendFeedbackWithMail(Call call) => Write(call, "feedback", ["mail", "mail_content"]);

    [Direct("match3/stat/trackMultipleStats")]
    static void TrackStatistics(Call call) => Write(call, "statistics", ["stats"]);

    // No campaign leads here, so the link is always empty.
    [Direct("match3/track/track")]
    static Reply TrackDeferredLink(Call _) => Reply.Empty;

    static void Write(Call call, string journal, string[] fields)
    {
        var identity = call.Identity;
        var entry = new JsonObject { ["time"] = call.Now.ToString("O"), ["player"] = identity.PublicId };
        // Statistics may name the player by a credential.
        foreach (var name in DeviceFields.Where(name => call.Fields.Optional(name) is not null).Concat(fields))
            entry[name] = call.Fields.Text(name).Replace(call.Fields.Text("playerId"), identity.PublicId);
        call.Journal.Append(journal, entry);
    }
}

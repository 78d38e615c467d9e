namespace Porchlight.Workbench;

/// <summary>
/// The calls that write a text, each with the largest body that the backend takes: every text at its bound, and the body filled
/// up to the most that the backend reads. The bounds are the ones that the backend's README gives.
/// </summary>
static class LargestBodies
{
    public const int LongestStatistics = 128 * 1024;
    public const int LongestFeedback = 5_000;
    public const int MostBodyBytes = 512 * 1024;

    // The identity that every call carries, and room to spare.
    const int IdentityRoom = 256;

    /// <summary>The calls, for a player who leads the community.</summary>
    public static (string Call, string Fields)[] Calls(string community) =>
    [
        ("feedback/sendFeedback", Padded($"mail_content={Text(LongestFeedback)}")),
        ("feedback/sendFeedbackWithMail", Padded($"mail={Text(254)}&mail_content={Text(LongestFeedback)}")),
        ("match3/stat/trackMultipleStats", Padded($"device_model={Text(256)}&stats={Text(LongestStatistics)}")),
        ("match/setLevelsPost", Padded($"data={Text(64 * 1024)}")),
        ("match/setBoostersPost", Padded($"data={Text(16 * 1024)}")),
        ("match/setevents", Padded($"value={Text(64 * 1024)}")),
        ("social/PostToCommunityChat", Padded($"name={Uri.EscapeDataString(community)}&message={Text(500)}&tag=")),
        ("social/SetDescription", Padded($"communityName={Uri.EscapeDataString(community)}&desc={Text(256)}")),
        ("notification/ScheduleNotification", Padded($"notificationGroup={Text(256)}&title={Text(256)}&message={Text(256)}&time=86400")),
    ];

    static string Padded(string fields) => $"{fields}&pad={Text(MostBodyBytes - fields.Length - IdentityRoom)}";

    static string Text(int length) => new('x', length);
}

namespace Porchlight.Ui;

/// <summary>Asks the server which version of the game is current. Only the second field of a version counts.</summary>
public static class VersionCheck
{
    public static void CheckForUpdate() => SimpleRequestMaker.MakeRequest(
        ConnectionInfoSingleton.get.GetUrl("version"), "Match/GetApplicationVersion", new() { ["platform"] = "android" },
        onSuccess: reply => OnGetVersion(reply.Text), onError: Log.Error, forceNoForm: true);

    public static void OnGetVersion(string? version) =>
        SharedState.readyToUpdate |= GetVersionFromString(Application.Version) < GetVersionFromString(version);

    public static int GetVersionFromString(string? version) =>
        version?.Split('.') is [_, var second, ..] && int.TryParse(second, out var number) ? number : 0;
}

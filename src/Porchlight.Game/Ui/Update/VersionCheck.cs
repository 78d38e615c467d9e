namespace Porchlight.Ui;

/// <summary>Asks the server which version of the game is current. Only the second field of a version counts.</summary>
public static class VersionCheck
{
    const string Asking = "The check for a newer version";

    public static void CheckForUpdate() => SimpleRequestMaker.MakeRequest(
        ConnectionInfoSingleton.get.GetUrl("version"), "Match/GetApplicationVersion", new() { ["platform"] = "android" },
        onSuccess: reply =>
        {
            FailingCalls.Answered(Asking);
            OnGetVersion(reply.Text);
        },
        onError: error => FailingCalls.Failed(Asking, error), forceNoForm: true);

    public static void OnGetVersion(string? version) =>
        SharedState.readyToUpdate |= GetVersionFromString(Application.Version) < GetVersionFromString(version);

    public static int GetVersionFromString(string? version) =>
        version?.Split('.') is [_, var second, ..] && int.TryParse(second, out var number) ? number : 0;
}

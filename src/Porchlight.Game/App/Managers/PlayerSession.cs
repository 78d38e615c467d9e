namespace Porchlight.App;

/// <summary>Counts how often the game has been started.</summary>
public static class PlayerSession
{
    const string SESSION_NO_ID = "playerSessionNo";

    public static int GetSessionNo() => Preferences.GetInt(SESSION_NO_ID);

    public static void IncrementSessionNo() => Preferences.SetInt(SESSION_NO_ID, GetSessionNo() + 1);
}

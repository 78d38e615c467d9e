using System.Globalization;

namespace Porchlight.Economy;

// Two timers run: the one that the player sees starts over when it ends, and the longer, hidden one empties the bank.
public sealed partial class PiggyBankManager
{
    public const string timePigWasUnlockedPref = "piggyBankTimePigUnlocked";
    public const string timePigWasUnlockedFakePref = "piggyBankFakeTimePigUnlocked";

    const int Endless = -1;

    public long TimePigWasUnlocked { get; private set; }
    public long FakeTimePigWasUnlocked { get; private set; }

    public int PiggyFakeDuration => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyFakeDuration);
    public int PiggyRealDuration => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyRealDuration);

    static long Now => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    public static bool HasTimerExpired(long start, int limit) => limit != Endless && Now - start >= limit;

    public int GetTimeLeft() => (int)(FakeTimePigWasUnlocked + PiggyFakeDuration - Now);

    public string GetFakeTimer() => TimeText.OfSeconds(GetTimeLeft());

    public void CheckIfTimeExpired()
    {
        if (!PiggyBankUnlocked)
            return;

        if (HasTimerExpired(TimePigWasUnlocked, PiggyRealDuration))
            ResetPiggy();
        if (HasTimerExpired(FakeTimePigWasUnlocked, PiggyFakeDuration))
            FakeTimePigWasUnlocked = SaveNow(timePigWasUnlockedFakePref);
    }

    static long SaveNow(string key)
    {
        Preferences.SetString(key, Now.ToString(CultureInfo.InvariantCulture));
        return Now;
    }

    static long LoadTime(string key) => long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var time) ? time : 0;

    void LoadTimingsFromPrefs() =>
        (TimePigWasUnlocked, FakeTimePigWasUnlocked) = (LoadTime(timePigWasUnlockedPref), LoadTime(timePigWasUnlockedFakePref));

    // Each bank begins after the one before it, even within a second, since its start is the name by which a reset empties it.
    void RestartTimers()
    {
        var start = Math.Max(Now, TimePigWasUnlocked + 1);
        Preferences.SetString(timePigWasUnlockedPref, start.ToString(CultureInfo.InvariantCulture));
        (TimePigWasUnlocked, FakeTimePigWasUnlocked) = (start, SaveNow(timePigWasUnlockedFakePref));
    }

    IEnumerator CheckTimeOnceConfigured()
    {
        while (!modelDownloaded)
            yield return null;
        CheckIfTimeExpired();
    }
}

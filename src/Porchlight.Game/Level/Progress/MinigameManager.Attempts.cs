/*
 * Keeps two kinds of count in Preferences: the attempts since the last win, and the losses of each
 * level file. AddFailedAttempt also lists the key of each file's count, so that ResetFailAttempts
 * can find and delete them. ResetAttempts clears both kinds.
 */
using Newtonsoft.Json;

namespace Porchlight.Level;

public sealed partial class MinigameManager
{
    public const string MINIGAME_ATTEMPT = "minigame.attempt";

    /// <summary>
    /// Has to equal the prefix in Minigame.GetLevelFailedAttemptsKey, or the two would name
    /// different entries.
    /// </summary>
    const string LostAttemptsPrefix = "lastLevelFileName";
    const string LostAttemptsKeyList = "failedAttemptsKeyList";

    /// <summary>Counts one more attempt since the last win, and answers their number.</summary>
    public int Attempt()
    {
        var attempt = Preferences.GetInt(MINIGAME_ATTEMPT) + 1;
        Preferences.SetInt(MINIGAME_ATTEMPT, attempt);
        Log.Info($"Attempt: {attempt}");
        return attempt;
    }

    /// <summary>
    /// Reads 1 while nothing is stored, but 0 after a reset.
    /// </summary>
    public int GetAttemptsCurrent() => Preferences.GetInt(MINIGAME_ATTEMPT, 1);

    public bool IsEnoughAttemptsForAdvice() => GetAttemptsCurrent() >= Model.getAdviceAttempt;

    public void ResetAttempts()
    {
        Preferences.SetInt(MINIGAME_ATTEMPT, 0);
        ResetFailAttempts();
    }

    public int GetAttempsForLevel(string fileName) => Preferences.GetInt(LostAttemptsPrefix + fileName);

    /// <summary>Counts a loss of one level file, which brings its easier variant nearer.</summary>
    public void AddFailedAttempt(string fileName)
    {
        var key = LostAttemptsPrefix + fileName;
        Preferences.SetInt(key, GetAttempsForLevel(fileName) + 1);
        // Union lists a key once, however often its level is lost.
        Preferences.SetString(LostAttemptsKeyList, JsonConvert.SerializeObject(ReadLostAttemptKeys().Union([key])));
    }

    public void ResetFailAttempts()
    {
        foreach (var key in ReadLostAttemptKeys())
            Preferences.DeleteKey(key);
        Preferences.SetString(LostAttemptsKeyList, "[]");
    }

    /// <summary>
    /// A missing list reads as empty, and null entries are skipped.
    /// </summary>
    static IEnumerable<string> ReadLostAttemptKeys() => ReadStored<List<string?>>(LostAttemptsKeyList)?.OfType<string>() ?? [];
}

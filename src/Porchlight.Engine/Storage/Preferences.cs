using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Porchlight.Engine;

/// <summary>Small values that outlive the run; the changes of one frame reach the disk together or not at all.</summary>
/// <remarks>A key holds one value, and reading it as another type gives the fallback. Until opened, values live in memory only.</remarks>
public static class Preferences
{
    const string FileName = "preferences.db";

    static readonly HashSet<string> changed = [];
    static Dictionary<string, PreferenceValue> values = [];
    static PreferencesFile? file;
    static readonly List<Action> whenCommitted = [];
    static bool lastCommitFailed;
    static bool lastFailureWasFullDisk;

    // Kept for a file opened later, as at a first start on a full disk.
    static bool refusesWrites;

    /// <summary>The saved game's file in the open <see cref="DataFolder"/>, or its bare name while none is open.</summary>
    public static string FilePath => DataFolder.IsOpen ? Path.Join(DataFolder.Root, FileName) : FileName;

    /// <summary>Whether the values are kept in a file, rather than in memory alone for a run that leaves the saved game as it is.</summary>
    public static bool HasFile => file is not null;

    /// <summary>Whether the last commit failed, so that nothing changed since the one before it is on the disk.</summary>
    public static bool CannotSave => lastCommitFailed;

    /// <summary>Whether the last commit failed for want of room on the disk, which the player can mend by making some.</summary>
    public static bool CannotSaveOnFullDisk => lastCommitFailed && lastFailureWasFullDisk;

    /// <summary>A copy of the keys, in ordinal order.</summary>
    public static IReadOnlyList<string> Keys => [.. values.Keys.Order(StringComparer.Ordinal)];

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).Float ?? fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback) => values.GetValueOrDefault(key).Text ?? fallback;

    public static string GetString(string key) => GetString(key, "");

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    /// <summary>Stores a text; null is stored as the empty one.</summary>
    public static void SetString(string key, string? value) => Set(key, new(Text: value ?? ""));

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
            changed.Add(key);
    }

    public static void DeleteAll()
    {
        changed.UnionWith(values.Keys);
        values.Clear();
    }

    /// <summary>Replaces the values in memory with those of the open <see cref="DataFolder"/>.</summary>
    /// <exception cref="DataFolderException">The file can be neither read nor created.</exception>
    public static void Open()
    {
        Close();
        var isNew = !File.Exists(FilePath);
        var opening = new PreferencesFile(FilePath);
        try
        {
            values = opening.Load();
            file = opening;
            if (refusesWrites)
                file.RefuseWrites(true);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            opening.Dispose();
            ForgetUnwritten(isNew);
            throw DataFolderException.Refusing($"The saved game in \"{DataFolder.Root}\" cannot be opened", error);
        }
    }

    // A file that a full disk left without its header would read as damaged at the next start, and be set aside as such; it
    // holds nothing, so the next start is a new player's again.
    static void ForgetUnwritten(bool isNew)
    {
        if (isNew && SafeFile.IsEmpty(FilePath))
            File.Delete(FilePath);
    }

    /// <summary>
    /// Lets go of the file and keeps every later change in memory, for a run that must leave the saved game as it found it. Commits
    /// and their callbacks go on as before, with nothing written.
    /// </summary>
    public static void LeaveFileAsItIs()
    {
        file?.Dispose();
        file = null;
        changed.Clear();
    }

    /// <summary>Calls back once everything changed so far is on the disk, right after the commit that puts it there.</summary>
    public static void WhenCommitted(Action action) => whenCommitted.Add(action);

    /// <summary>Writes what has changed, in one transaction. The frame loop calls this; game code that did would split its frame.</summary>
    public static void Commit()
    {
        if (changed.Count > 0 && !TrySave())
            return;

        // What a callback asks for in turn waits for the next commit.
        var due = whenCommitted.Count;
        for (var i = 0; i < due; i++)
            Log.Guard(whenCommitted[i]);
        whenCommitted.RemoveRange(0, due);
    }

    /// <summary>Makes every commit fail as it would on a read-only file, or lets saving work again; for trying the game under that fault.</summary>
    public static void RefuseWrites(bool refused)
    {
        refusesWrites = refused;
        file?.RefuseWrites(refused);
    }

    static bool TrySave()
    {
        try
        {
            file?.Save(changed, values);
            changed.Clear();
            if (lastCommitFailed)
            {
                Log.Always("The game is saved again.");
                DataNotices.Post(DataNotices.SavingWorks);
            }

            lastCommitFailed = false;
            return true;
        }
        catch (SqliteException error)
        {
            // The keys stay marked, so the next frame tries again: a full disk may well be emptied, a file made writable.
            lastFailureWasFullDisk = DiskFull.Caused(error);
            if (!lastCommitFailed)
            {
                Log.Error($"The game could not be saved in \"{DataFolder.Root}\" ({error.Message}); it keeps trying, and the log tells when the game is saved again.");
                DataNotices.Post(lastFailureWasFullDisk ? DataNotices.SavingFailsOnFullDisk : DataNotices.SavingFails);
            }

            lastCommitFailed = true;
            return false;
        }
    }

    /// <summary>Lets go of the file. As in a kill, what has not been committed is dropped.</summary>
    public static void Close()
    {
        file?.Dispose();
        file = null;
        values.Clear();
        changed.Clear();
        whenCommitted.Clear();
    }

    static void Set(string key, PreferenceValue value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        changed.Add(key);
    }
}

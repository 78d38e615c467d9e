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
    static bool lastCommitFailed;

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
        var opening = new PreferencesFile(Path.Join(DataFolder.Root, FileName));
        try
        {
            values = opening.Load();
            file = opening;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            opening.Dispose();
            throw new DataFolderException($"The saved game in \"{DataFolder.Root}\" cannot be opened.", error);
        }
    }

    /// <summary>Writes what has changed, in one transaction. The frame loop calls this; game code that did would split its frame.</summary>
    public static void Commit()
    {
        if (changed.Count == 0)
            return;

        try
        {
            file?.Save(changed, values);
            changed.Clear();
            lastCommitFailed = false;
        }
        catch (SqliteException error)
        {
            // The keys stay marked, so the next frame tries again: a full disk may well be emptied.
            if (!lastCommitFailed)
                Log.Error($"The preferences could not be saved. {error.Message}");

            lastCommitFailed = true;
        }
    }

    /// <summary>Lets go of the file. As in a kill, what has not been committed is dropped.</summary>
    public static void Close()
    {
        file?.Dispose();
        file = null;
        values.Clear();
        changed.Clear();
    }

    static void Set(string key, PreferenceValue value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        changed.Add(key);
    }
}

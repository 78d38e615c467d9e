using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>
/// The test store's own book of purchases paid for and not yet finished, a product's id to its token. A device's store keeps its
/// book apart from the game's data, so this one is kept in a folder of its own beside the data folder: a saved game that cannot
/// be written, set aside, emptied or put back from a backup takes none of them with it, and each is handed to the game again at
/// every start until the game has finished it. A purchase that the store cannot write into its book it does not sell, since a
/// kill would lose it.
/// </summary>
public sealed class StoreRecord
{
    const string FileName = "store-purchases.json";

    // Where the saved game kept them before they had a file of their own, and where the file was before it left the data folder.
    const string EarlierKey = "teststore.receipt.";

    // The folder beside the data folder, named after it, so that two data folders side by side each have a store of their own.
    const string FolderSuffix = "-store";

    // How long a record that the disk did not take waits before it is written again.
    const float RetrySeconds = 5;

    readonly SortedDictionary<string, string> tokens = new(StringComparer.Ordinal);
    bool isRetryDue;
    bool isUnwritten;

    // The file could be neither read nor moved, so writing over it would lose the purchases it holds.
    bool isLeftAsItIs;

    /// <summary>Whether the disk had no room when the record last could not be written.</summary>
    public bool FailedOnFullDisk { get; private set; }

    /// <summary>The store's own folder, beside the data folder; the data folder itself when it has no folder around it.</summary>
    public static string? FolderPath
    {
        get
        {
            if (!Preferences.HasFile)
                return null;
            var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder.Root));
            return Path.GetDirectoryName(data) is { Length: > 0 } parent
                ? Path.Join(parent, Path.GetFileName(data) + FolderSuffix)
                : data;
        }
    }

    static string? FilePath => FolderPath is { } folder ? Path.Join(folder, FileName) : null;

    static string? EarlierPath => Preferences.HasFile ? Path.Join(DataFolder.Root, FileName) : null;

    /// <summary>
    /// Reads the record, and takes over the purchases that an older game left in the data folder or in the saved game. What it
    /// takes over leaves the older place only once the record holds it on disk.
    /// </summary>
    public static StoreRecord Load()
    {
        var record = new StoreRecord();
        if (FilePath is not { } path)
            return record;

        record.Read(path);
        var earlierFile = EarlierPath is { } earlier && earlier != path && File.Exists(earlier) ? earlier : null;
        if (earlierFile is not null)
            record.Read(earlierFile);
        var earlierKeys = Preferences.Keys.Where(key => key.StartsWith(EarlierKey, StringComparison.Ordinal)).ToList();
        foreach (var key in earlierKeys)
            record.tokens.TryAdd(key[EarlierKey.Length..], Preferences.GetString(key));

        if ((earlierFile is null && earlierKeys.Count == 0) || !record.Write())
            return record;
        if (earlierFile is not null && File.Exists(earlierFile))
            TryDelete(earlierFile);
        foreach (var key in earlierKeys)
            Preferences.DeleteKey(key);
        return record;
    }

    public string? TokenOf(string productId) => tokens.GetValueOrDefault(productId);

    /// <summary>Keeps a purchase paid for; false when it could not be written, and then it is not kept at all.</summary>
    public bool Keep(string productId, string token)
    {
        var before = tokens.GetValueOrDefault(productId);
        tokens[productId] = token;
        if (Write())
            return true;

        if (before is null)
            tokens.Remove(productId);
        else
            tokens[productId] = before;
        return false;
    }

    public void Forget(string productId)
    {
        if (tokens.Remove(productId) && !Write())
            RetryLater();
    }

    void Read(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            foreach (var (product, token) in JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [])
                tokens.TryAdd(product, token);
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAsideUnread(path, fault);
        }
    }

    // A record that cannot be read is moved out of the way, so that the next write does not put an empty one over what it holds.
    // Where even that fails, the record is not written this run: the file stays as it is for a later start to read.
    void SetAsideUnread(string path, Exception fault)
    {
        try
        {
            var aside = SafeFile.SetAside(path);
            Log.Error($"The store's record of unfinished purchases could not be read ({fault.Message}) and was set aside as \"{aside}\".");
            DataNotices.Post(SetAside.KeptAt(path == EarlierPath ? KeptCopy.File(aside) : KeptInStoreFolder(aside)));
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store's record of unfinished purchases could not be read ({fault.Message}) nor set aside ({moving.Message}); it is left as it is.");
            isLeftAsItIs = true;
        }
    }

    bool Write()
    {
        if (FilePath is not { } path)
            return true;
        if (isLeftAsItIs)
            return false;

        try
        {
            Directory.CreateDirectory(FolderPath!);
            SafeFile.Write(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(tokens)));
            if (isUnwritten)
                Log.Always($"The store's record of unfinished purchases is written to \"{path}\" now.");
            (isUnwritten, FailedOnFullDisk) = (false, false);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!isUnwritten)
                Log.Warning($"The store's record of unfinished purchases could not be written to \"{path}\" ({fault.Message}).");
            (isUnwritten, FailedOnFullDisk) = (true, DiskFull.Caused(fault));
            return false;
        }
    }

    // What is left unwritten is only a purchase finished: the record on disk still holds it, so the next start would merely ask
    // the server to finish it once more, which finishes nothing twice.
    void RetryLater()
    {
        if (isRetryDue)
            return;
        isRetryDue = true;
        Timers.After(RetrySeconds, () =>
        {
            isRetryDue = false;
            if (!Write())
                RetryLater();
        }).AddTo(RoutineProvider.instance);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store's earlier record \"{path}\" could not be removed ({fault.Message}); its purchases are in the store's own folder now.");
        }
    }

    static KeptCopy KeptInStoreFolder(string path) => new("saving.kept.store.file",
        "The damaged file is kept, untouched, in the store's own folder beside the game's data folder.", path);

    // What is lost with it is a purchase the server has not credited yet; the server still holds the payment as registered.
    static readonly DataNotice SetAside = new("saving.store.set.aside",
        "The record of an unfinished purchase could not be read, so it was set aside. If a purchase has not been credited yet, it may be missing.");
}

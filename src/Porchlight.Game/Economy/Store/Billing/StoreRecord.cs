using System.Text;
using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>
/// The test store's own book of purchases paid for and not yet finished, a product's id to its token, in a file beside the saved
/// game as a device's store keeps its own. A saved game that cannot be written, set aside or emptied takes none of them with it,
/// so each is handed to the game again at every start until the game has finished it.
/// </summary>
public sealed class StoreRecord
{
    const string FileName = "store-purchases.json";

    // Where the saved game kept them before they had a file of their own.
    const string EarlierKey = "teststore.receipt.";

    // How long a record that the disk did not take waits before it is written again.
    const float RetrySeconds = 5;

    readonly SortedDictionary<string, string> tokens = new(StringComparer.Ordinal);
    bool isRetryDue;

    // The file could be neither read nor moved, so writing over it would lose the purchases it holds.
    bool isLeftAsItIs;

    /// <summary>Whether the disk has not taken the latest change, so that a game closed now would lose it.</summary>
    public bool IsUnwritten { get; private set; }

    /// <summary>Whether a purchase has been paid for and not yet finished.</summary>
    public bool HasUnfinished => tokens.Count > 0;

    static string? FilePath => Preferences.HasFile ? Path.Join(DataFolder.Root, FileName) : null;

    /// <summary>Reads the record, and takes over the purchases that an older game left in the saved game.</summary>
    public static StoreRecord Load()
    {
        var record = new StoreRecord();
        record.Read();
        var earlier = Preferences.Keys.Where(key => key.StartsWith(EarlierKey, StringComparison.Ordinal)).ToList();
        foreach (var key in earlier)
        {
            record.tokens.TryAdd(key[EarlierKey.Length..], Preferences.GetString(key));
            Preferences.DeleteKey(key);
        }

        if (earlier.Count > 0)
            record.Write();
        return record;
    }

    public string? TokenOf(string productId) => tokens.GetValueOrDefault(productId);

    public void Keep(string productId, string token)
    {
        tokens[productId] = token;
        Write();
    }

    public void Forget(string productId)
    {
        if (tokens.Remove(productId))
            Write();
    }

    void Read()
    {
        if (FilePath is not { } path || !File.Exists(path))
            return;

        try
        {
            foreach (var (product, token) in JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [])
                tokens[product] = token;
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
            DataNotices.Post(SetAside.KeptAt(KeptCopy.File(aside)));
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store's record of unfinished purchases could not be read ({fault.Message}) nor set aside ({moving.Message}); it is left as it is.");
            isLeftAsItIs = true;
        }
    }

    void Write()
    {
        if (FilePath is not { } path)
            return;
        if (isLeftAsItIs)
        {
            IsUnwritten = true;
            return;
        }

        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(tokens)));
            if (IsUnwritten)
                Log.Warning($"The store's record of unfinished purchases is written to \"{path}\" now.");
            IsUnwritten = false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!IsUnwritten)
                Log.Warning($"The store's record of unfinished purchases could not be written to \"{path}\" ({fault.Message}); it is kept for this run and written once there is room.");
            IsUnwritten = true;
            RetryLater();
        }
    }

    void RetryLater()
    {
        if (isRetryDue)
            return;
        isRetryDue = true;
        Timers.After(RetrySeconds, () =>
        {
            isRetryDue = false;
            Write();
        }).AddTo(RoutineProvider.instance);
    }

    // What is lost with it is a purchase the server has not credited yet; the server still holds the payment as registered.
    static readonly DataNotice SetAside = new("saving.store.set.aside",
        "The store's record of a purchase that was not finished could not be read, so it was set aside. Any purchase not yet credited may be missing.");
}

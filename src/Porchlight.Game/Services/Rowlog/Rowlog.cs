using Newtonsoft.Json;

namespace Porchlight.KvoCommon;

/// <summary>A tracker of row events. Committed transactions wait in the preferences until they are sent.</summary>
public sealed class Rowlog(string homeUrl)
{
    int nextId = Enumerable.InfiniteSequence(1, 1).First(number => !Preferences.HasKey(RowlogUtil.key(number)));

    public IRowlogTransaction transaction() => new RowlogTransaction(this);

    public void add(string json) => Preferences.SetString(RowlogUtil.key(generateId()), json);

    public int generateId() => nextId++;

    public void resetId() => nextId = 1;

    /// <summary>Posts all that is stored, once: a failed request loses it.</summary>
    public IEnumerator send()
    {
        var keys = Enumerable.Range(1, nextId - 1).Select(RowlogUtil.key).ToList();
        var data = JsonConvert.SerializeObject(keys.ConvertAll(Preferences.GetString));
        keys.ForEach(Preferences.DeleteKey);
        resetId();

        Log.Info($"Event Data sending: {data}");
        yield return Http.Post($"{homeUrl}/event/track", new Form { { "data", data } });
        Log.Info("Event Data Sent");
    }
}

static class RowlogUtil
{
    public static string key(int number) => $"stats.rowlog.{number}";
}

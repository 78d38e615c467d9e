namespace Porchlight.Server;

/// <summary>
/// Tells the host when the backend's own files cannot be written, as on a full disk: once when a kind of file starts failing,
/// and once when it is written again, so that a disk that stays full does not fill the host's log with the same sentence. The
/// trouble and its end go to the host apart, since the end is good news.
/// </summary>
sealed class StorageTrouble(Action<string>? tell, Action<string>? tellRecovered)
{
    readonly Lock gate = new();
    readonly HashSet<string> failing = [];

    public bool IsFailing(string topic)
    {
        lock (gate)
        {
            return failing.Contains(topic);
        }
    }

    public void Met(string topic, string sentence)
    {
        lock (gate)
        {
            if (!failing.Add(topic)) return;
        }

        tell?.Invoke(sentence);
    }

    public void Passed(string topic, string sentence)
    {
        lock (gate)
        {
            if (!failing.Remove(topic)) return;
        }

        tellRecovered?.Invoke(sentence);
    }
}

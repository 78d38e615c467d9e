using System.Runtime.CompilerServices;
using R3;

namespace Porchlight.Backend;

/// <summary>
/// A balance or booster count. The game changes it at once, and every reply of the server has the last word on what it has heard
/// of: a change whose report has not left the queue yet stays applied on top of the reply, and one whose report has is in the reply
/// and is not added again, or it could be spent twice.
/// </summary>
public sealed class ServerValue
{
    readonly Func<Response, int> processData;
    readonly string prefsId;
    readonly int startingValue;
    readonly Subject<int> onChange = new();

    // The changes that the server may not have heard of yet, with the key of the request whose reply will hold each, or none when
    // any reply does.
    readonly List<(string? RequestKey, int Change)> unanswered = [];

    /// <param name="processData">Picks this value's number out of a reply.</param>
    /// <param name="prefsId">The preference that keeps the shown number between runs.</param>
    /// <param name="startingValue">
    /// What the server grants a new player, from the same settings. It is shown until the first reply, so that a player who starts
    /// offline has the same purse as one who starts online. It is no change of the game's own: the server grants it when it first
    /// hears of the player, and the first reply overwrites it, so it is never paid twice.
    /// </param>
    public ServerValue(Func<Response, int> processData, string prefsId, int startingValue = 0)
    {
        (this.processData, this.prefsId, this.startingValue) = (processData, prefsId, startingValue);
        if (BadServer.get.lastResponse is { } response)
            ProcessValue(response);
        else
            LoadFromPrefs();
        BadServer.get.OnDataReceivedEvent.Subscribe(ProcessValue);
        BadServer.get.OnRefusedEvent.Subscribe(TakeBack);
    }

    /// <summary>
    /// Hears of every change that the game makes by itself, with the name of the value's preference, its cause, and the file and
    /// method that made it. The server's books must add up to these changes, which is what the workbench's soak checks.
    /// </summary>
    public static event Action<LocalChange>? ChangedLocally;

    /// <summary>The number to show and to test a price against. Changes are not announced, so displays read it every frame.</summary>
    public int Value { get; private set; }

    public int approvedValue { get; private set; }

    /// <summary>Whether <see cref="Value"/> may hold changes that the server has not confirmed.</summary>
    public bool dirty { get; private set; }

    public double lastTimeUpdated { get; private set; }

    public Observable<int> onChangeEvent => onChange;

    /// <summary>Grants or spends. <paramref name="report"/> says which request tells the server of it.</summary>
    public void MakeLocalChange(int changeValue, Report report, Action? onNotEnoughtFunds = null,
        [CallerFilePath] string file = "", [CallerMemberName] string method = "")
    {
        if (changeValue <= 0 && Value + changeValue < 0)
        {
            onNotEnoughtFunds?.Invoke();
            return;
        }

        Value += changeValue;
        dirty = true;
        if (!BadServer.get.isHandlingReply)
            unanswered.Add((report.RequestKey, changeValue));
        SaveToPrefs();
        ChangedLocally?.Invoke(new(prefsId, changeValue, CauseOf(report), file, method, report.RequestKey));
    }

    // What a reply's callback grants, such as the goods of a purchase, the reply's own balances hold already.
    static LocalChangeCause CauseOf(Report report) =>
        BadServer.get.isHandlingReply ? LocalChangeCause.ServerReply : report.IsGift ? LocalChangeCause.Gift : LocalChangeCause.Player;

    public void ProcessValue(Response response)
    {
        // A change whose report has left the queue is in the reply, and one that was never reported is undone by it.
        unanswered.RemoveAll(change => change.RequestKey is not { } key || BadServer.get.HasSettled(key));
        dirty = unanswered.Count > 0;
        lastTimeUpdated = Manager.Find<TimeManager>()?.GetCurrentTimestamp() ?? 0;
        approvedValue = processData(response);
        Value = Math.Max(0, approvedValue + unanswered.Sum(change => change.Change));
        SaveToPrefs();
    }

    // The server changed nothing for a refused request, and no reply will say so: what it reported is taken back now.
    void TakeBack(Request refused)
    {
        var takenBack = unanswered.Where(change => change.RequestKey == refused.key).Sum(change => change.Change);
        if (unanswered.RemoveAll(change => change.RequestKey == refused.key) == 0)
            return;

        dirty = unanswered.Count > 0;
        Value = Math.Max(0, Value - takenBack);
        SaveToPrefs();
        ChangedLocally?.Invoke(new(prefsId, -takenBack, LocalChangeCause.Refused, nameof(ServerValue), nameof(TakeBack), refused.key));
    }

    public void OnChange(int value) => onChange.OnNext(value);

    public IDisposable Subscribe(Action<object> observer) => onChange.Subscribe(value => observer(value));

    public void LoadFromPrefs() => (dirty, Value) = (true, Preferences.HasKey(prefsId) ? Preferences.GetInt(prefsId) : startingValue);

    public void SaveToPrefs() => Preferences.SetInt(prefsId, Value);

    public bool IsAllowedToChange() => true;
}

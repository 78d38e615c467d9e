using System.Runtime.CompilerServices;
using R3;

namespace Porchlight.Backend;

/// <summary>
/// A balance or booster count. The game changes it at once, and every reply of the server has the last word on what it has heard
/// of: changes whose reports still wait behind the answered request stay applied, or they could be spent a second time.
/// </summary>
public sealed class ServerValue
{
    readonly Func<Response, int> processData;
    readonly string prefsId;
    readonly Subject<int> onChange = new();

    // The changes that the server may not have heard of yet, with their frames: a caller reports a change in the frame it makes it.
    readonly List<(int Frame, int Change)> unanswered = [];

    /// <param name="processData">Picks this value's number out of a reply.</param>
    /// <param name="prefsId">The preference that keeps the shown number between runs.</param>
    public ServerValue(Func<Response, int> processData, string prefsId)
    {
        (this.processData, this.prefsId) = (processData, prefsId);
        if (BadServer.get.lastResponse is { } response)
            ProcessValue(response);
        else
            LoadFromPrefs();
        BadServer.get.OnDataReceivedEvent.Subscribe(ProcessValue);
    }

    static int giftsUnderWay;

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

    /// <summary>Makes what <paramref name="grant"/> changes a gift that the server never hears of, such as a lesson's booster.</summary>
    public static void Gift(Action grant)
    {
        giftsUnderWay++;
        try
        {
            grant();
        }
        finally
        {
            giftsUnderWay--;
        }
    }

    /// <summary>Grants or spends. The caller reports the change to the server, or else the next reply undoes it.</summary>
    public void MakeLocalChange(
        int changeValue, Action? onNotEnoughtFunds = null, [CallerFilePath] string file = "", [CallerMemberName] string method = "")
    {
        if (changeValue <= 0 && Value + changeValue < 0)
        {
            onNotEnoughtFunds?.Invoke();
            return;
        }

        Value += changeValue;
        dirty = true;
        if (!BadServer.get.isHandlingReply)
            unanswered.Add((Clock.Frame, changeValue));
        SaveToPrefs();
        ChangedLocally?.Invoke(new(prefsId, changeValue, Cause, file, method));
    }

    // What a reply's callback grants, such as the goods of a purchase, the reply's own balances hold already.
    static LocalChangeCause Cause =>
        BadServer.get.isHandlingReply ? LocalChangeCause.ServerReply : giftsUnderWay > 0 ? LocalChangeCause.Gift : LocalChangeCause.Player;

    public void ProcessValue(Response response)
    {
        // A change whose report has been answered is in the reply, and one that was never reported is undone by it.
        unanswered.RemoveAll(change => !BadServer.get.IsUnansweredFrom(change.Frame));
        dirty = unanswered.Count > 0;
        lastTimeUpdated = Manager.Find<TimeManager>()?.GetCurrentTimestamp() ?? 0;
        approvedValue = processData(response);
        Value = Math.Max(0, approvedValue + unanswered.Sum(change => change.Change));
        SaveToPrefs();
    }

    public void OnChange(int value) => onChange.OnNext(value);

    public IDisposable Subscribe(Action<object> observer) => onChange.Subscribe(value => observer(value));

    public void LoadFromPrefs() => (dirty, Value) = (true, Preferences.GetInt(prefsId));

    public void SaveToPrefs() => Preferences.SetInt(prefsId, Value);

    public bool IsAllowedToChange() => true;
}

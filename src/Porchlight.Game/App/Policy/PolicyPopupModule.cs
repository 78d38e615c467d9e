/*
 * Reads the policy popups from numbered settings and decides which of them a screen still has to
 * show. Each popup lists the type names of its states, and GetAllMultiStates keeps these lists
 * parsed until the next download. PendingIn compares them with the current state and leaves out
 * the popups already accepted; ShouldShowInState and GetSettingsForState both build on it.
 * SetPolicyShown stores the acceptance in the preferences, which takes a popup out of later
 * results.
 */
namespace Porchlight.App;

/// <summary>Up to five policy popups, each shown once over the screens that its settings name.</summary>
public sealed class PolicyPopupModule : ModelModule
{
    const int MAX_POPUPS = 5;
    const string MESSAGE_SHOWN_KEY = "policy.check.shown.";
    const string EveryState = "*";

    static readonly Setting<string> keyAcceptColor = new("policy.check.accept.color", "#40d672ff");
    static readonly Setting<string> keyMoreInfoColor = new("policy.check.moreinfo.color", "#409fd6ff");
    static readonly Setting<string> keyDisabledColor = new("policy.check.disabled.color", "#aaaaaaff");
    static readonly Setting<bool> keyEnabled = new("policy.check.enabled", false);

    /// <summary>
    /// One array of state names for each popup index; null until the first request or download.
    /// </summary>
    string[][]? allMultiStates;

    public static bool CanBeOffline => StartingPolicyShowState.wasInitialPolicyShown;
    /// <summary>
    /// Once the starting policy has been shown the game may start without a download. Before that,
    /// the settings must have arrived.
    /// </summary>
    public static bool AllowToStart => CanBeOffline || Manager.Get<AbstractModelManager>().modelDownloaded;

    public static string[] ParseMultiStates(string text) => text.Split([' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static string ParseMultiURL(string text) => SeeOtherGamesModule.ParseMultiURL(text);

    /// <summary>
    /// The defaults given here are repeated in the getters below, so a change to one has to be made
    /// in both places.
    /// </summary>
    public override void FillModelDescription(ModelDescription description)
    {
        for (var index = 0; index < MAX_POPUPS; index++)
        {
            description.AddDescription(KeyOf("show.checkbox", index), false);
            description.AddDescription(KeyOf("url", index), "");
            description.AddDescription(KeyOf("states", index), "");
            description.AddDescription(KeyOf("message.translation.key", index), PolicyPopupData.DefaultMessageKey);
            description.AddDescription(KeyOf("context", index), "");
        }

        base.FillModelDescription(description);
    }

    /// <summary>
    /// Lists parsed before the download hold the older settings, so they are parsed again even if
    /// they exist.
    /// </summary>
    public override void OnModelDownloaded() => GetAllMultiStates(force: true);

    public bool GetEnabled() => Read(keyEnabled);
    public bool ShouldShowCheckbox(int index) => Read(KeyOf("show.checkbox", index), false);
    public string GetUrl(int index) => Read(KeyOf("url", index), "");
    public string GetStatesToShowIn(int index) => Read(KeyOf("states", index), "");
    public string GetMessageKey(int index) => Read(KeyOf("message.translation.key", index), PolicyPopupData.DefaultMessageKey);
    public string GetContext(int index) => Read(KeyOf("context", index), "");
    public Color GetAcceptColor() => Misc.HexToColor(Read(keyAcceptColor));
    public Color GetMoreInfoColor() => Misc.HexToColor(Read(keyMoreInfoColor));
    public Color GetDisabledColor() => Misc.HexToColor(Read(keyDisabledColor));

    public string[][] GetAllMultiStates(bool force = false) => allMultiStates is not null && !force
        ? allMultiStates
        : allMultiStates = [.. Enumerable.Range(0, MAX_POPUPS).Select(index => ParseMultiStates(GetStatesToShowIn(index)))];

    public bool WasPolicyShown(int index) => PreferencesHelper.GetBool(MESSAGE_SHOWN_KEY + index);

    public void SetPolicyShown(int index, string context)
    {
        PreferencesHelper.SetBool(MESSAGE_SHOWN_KEY + index, true);
        // A popup without a context stores only its index, as the second key would otherwise be
        // the bare prefix.
        if (context.Length > 0)
            PreferencesHelper.SetBool(MESSAGE_SHOWN_KEY + context, true);
    }

    public bool ShouldShowInState(State state) => GetEnabled() && PendingIn(state).Any();

    /// <summary>
    /// The queue is filled at once, so it keeps the settings as they are now and does not follow a
    /// later download.
    /// </summary>
    public Queue<PolicyPopupData> GetSettingsForState(State state) => new(PendingIn(state).Select(index => new PolicyPopupData(
        index, ShouldShowCheckbox(index), ParseMultiURL(GetUrl(index)), GetMessageKey(index), context: GetContext(index))));

    /// <summary>
    /// The index comes last: "url" and 2 give "policy.check.url.2".
    /// </summary>
    static string KeyOf(string setting, int index) => $"policy.check.{setting}.{index}";

    /// <summary>
    /// Names must equal the state's short type name, including case, or be "*". The default, an
    /// empty list of states, yields no names, so such a popup is never pending.
    /// </summary>
    IEnumerable<int> PendingIn(State state) =>
        from popup in GetAllMultiStates().Index()
        from name in popup.Item
        where (name == EveryState || name == state.GetType().Name) && !WasPolicyShown(popup.Index)
        select popup.Index;
}

/*
 * Sends a statistic the first time a phase is raised and remembers that in the preferences.
 * RaiseFunnelEvent looks the phase's name up in sendedActions, which LoadFunnel fills when the
 * singleton is created, then sends, adds the name and saves the whole list. Callers may raise the
 * same phase again, as a known one ends at the first check.
 */
using Newtonsoft.Json;

namespace Porchlight.Services;

/// <summary>The phases of a first session. Callers count on their numbers, and saves hold their names.</summary>
public enum VandrelFunnelType
{
    RODO_SHOWN, TITLE_SHOWN, PLAY_CLICKED, LOADING_STARTED, LOADING_ENDED, FIRST_VORAV_ENTERED, START_INTRO_DIALOGUE, END_INTRO_DIALOGUE,
    FIRST_FURNITURE, FIRST_FURNITURE_SELECTED, SECOND_FURNITURE, SECOND_FURNITURE_SELECTED, TUTORIAL_DIALOG_STARTED, MINIGAME_STARTED,
    MINIGAME_TUTORIAL_ENDED, FIRST_MINIGAME_WIN, SECOND_MINIGAME_ATTEMPT, MESSAGE_SHOW_MINIGAME, MESSAGE_BUY_WALL, MESSAGE_BUY_GARDEN,
    MESSAGE_NA, TUTORIAL_NO_MONEY, MINIGAME_BUTTON_ENABLED, MINIGAME_BUTTON_CLICKED, PASSIVE_BOOSTER_WINDOW_SHOW,
    CANCELED_PASSIVE_BOOSTERS, PLAY_CLICKED_PASSIVE_BOOSTERS, SHOW_NO_MONEY, FURNITURE_DIALOGUE, FURNITURE_DIALOGUE_FINISH,
    MINIGAME_FIRST_MOVE, MINIGAME_SEC_MOVE, MINIGAME_THIRD_MOVE, NA,
}

/// <summary>Reports how far a new player gets: each phase once for the life of the installation.</summary>
public sealed class VandrelFunnel : Singleton<VandrelFunnel>
{
    const string START_FUNNEL_KEY = "start_funnel_key";

    readonly List<string> sendedActions = LoadFunnel();

    public bool NoEverSended(VandrelFunnelType phase) => !sendedActions.Contains($"{phase}");

    public void RaiseFunnelEvent(VandrelFunnelType phase)
    {
        if (!NoEverSended(phase))
            return;
        new StatEvent("funnel_event").Ensure("funnel_phase_id", "funnel_phase", "funnel_phase_name", $"{phase}").Send();
        sendedActions.Add($"{phase}");
        Preferences.SetString(START_FUNNEL_KEY, JsonConvert.SerializeObject(new Saved(sendedActions)));
    }

    /// <summary>
    /// A missing save and a save without its list both give an empty list, with which each phase
    /// counts as unsent.
    /// </summary>
    static List<string> LoadFunnel() => ServerJson.Read<Saved>(Preferences.GetString(START_FUNNEL_KEY))?.sendedActions ?? [];

    /// <summary>
    /// The parameter's name is also the key in the saved JSON. Renaming it would make existing
    /// saves read as empty.
    /// </summary>
    sealed record Saved(List<string>? sendedActions);
}

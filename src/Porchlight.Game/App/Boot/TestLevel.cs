namespace Porchlight.App;

/// <summary>Plays the level that a tool has left in the preferences, once, in place of the title screen.</summary>
static class TestLevel
{
    public const string Key = "TestLevel";

    static bool IsOpen => Manager.Get<StateMachineManager>().IsStateInStack(typeof(States.Minigame));

    public static bool TryStart()
    {
        if (Preferences.GetString(Key) is not { Length: > 0 } level)
            return false;

        Preferences.SetString(Key, "");
        List<IBooster> boosters =
        [
            .. TakeBooster<TransmogrifyBoosterColored>("TestLevel_Lighting"),
            .. TakeBooster<TransmogrifyBooster>("TestLevel_Rocket"),
            .. TakeBooster<ExtraMovesBooster>("TestLevel_Moves"),
        ];
        UtilScript.TryToLoadMatch3(() => RoutineProvider.instance.StartRoutine(Play(level, boosters)));
        return true;
    }

    static IEnumerable<T> TakeBooster<T>(string key) where T : IBooster
    {
        if (!PreferencesHelper.GetBool(key))
            return [];
        PreferencesHelper.SetBool(key, false);
        return Manager.Get<BoosterManager>().listOfPassiveBoosters.OfType<T>().Take(1);
    }

    // No screen lies under the level, so there is nothing to stay for once it is left or has failed to open.
    static IEnumerator Play(string level, List<IBooster> boosters)
    {
        yield return null;
        Log.Guard(() => States.Minigame.StartMinigame(level, boosters));
        yield return null;
        yield return Wait.While(() => IsOpen);
        Application.Quit();
    }
}

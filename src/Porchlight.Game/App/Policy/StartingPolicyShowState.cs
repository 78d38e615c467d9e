/*
 * Runs the policy check at the start of the game and calls onFinish when it is over. The stored
 * flag wasInitialPolicyShown records that this has happened once, and PolicyPopupModule reads it
 * to decide whether the game may start offline.
 */
namespace Porchlight.App;

public sealed class StartupPolicyParam : StartParameter
{
    public Action? onFinish;
}

/// <summary>A blank screen that shows the pending policy popups and then hands over.</summary>
public sealed class StartingPolicyShowState : UIConnectedState<StartingPolicyShowStateConnector>
{
    const string KEY_TO_CHECK_SHOWN = "starting.policy.shown";

    public static bool wasInitialPolicyShown
    {
        get => PreferencesHelper.GetBool(KEY_TO_CHECK_SHOWN);
        set
        {
            Log.Info("Setting Policy as Shown");
            PreferencesHelper.SetBool(KEY_TO_CHECK_SHOWN, value);
        }
    }

    public override void StartState(StartParameter? startParameter)
    {
        var parameter = startParameter as StartupPolicyParam ?? throw new ArgumentException("The starting policy needs its parameter.");
        base.StartState(parameter);
        // If the check answers false, Finish is called here; otherwise the call is left to
        // CheckPolicy, which was given it as callback.
        if (!CheckPolicy(Finish))
            Finish();

        void Finish()
        {
            // Runs before the flag is set, so the callback still sees the earlier value.
            parameter.onFinish?.Invoke();
            wasInitialPolicyShown = true;
        }
    }
}

public sealed class StartingPolicyShowStateConnector : UIConnector
{
    [Template("States/StartingPolicyShowState")]
    static SceneObject Build() => Kit.Cover("StartingPolicy", Palette.Dusk).With(new StartingPolicyShowStateConnector());
}

/*
 * Opens the piggy bank's screen and leaves its running and closing to the connector.
 * OpenPiggyBankState works behind the curtains and pushes the state through EnablePiggyBankState,
 * which shows the connection notice instead when the store's products are not valid.
 */
namespace Porchlight.States;

/// <summary>The screen on which the piggy bank is looked at, bought and broken open.</summary>
public sealed class PiggyBankState : VandrelState<PiggyBankStateConnector>
{
    public static bool isPiggyBankOpening { get; private set; }

    public static void OpenPiggyBankState()
    {
        if (isPiggyBankOpening)
            return;

        // Held until the second curtain callback. Until then a repeated call returns early, and
        // the connector refuses to close the screen.
        isPiggyBankOpening = true;
        Manager.Get<OverlayManager>().BehindCurtains(() => EnablePiggyBankState(_ => Log.Error("The piggy bank could not be opened: the store's products are not ready.")), () =>
        {
            Manager.Find<DailyManager>()?.PushDailyOnReward();
            isPiggyBankOpening = false;
        });
    }

    /// <summary>The callback runs only if the screen cannot open.</summary>
    public static void EnablePiggyBankState(Action<bool>? onFinish)
    {
        if (UtilScript.AreIAPValid())
            StateMachine.PushState<PiggyBankState>();
        else
            Manager.Get<ContentManager>().ShowNoInternetConnection(onFinish);
    }

    public override bool hideUiOnPause => false;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init();
    }

    public override void Close() => connector.ClosePiggyBankState();
}

/*
 * Shows the announcement popup: either button closes it, and the check button then has
 * DailyManager open the calendar.
 */
namespace Porchlight.States;

/// <summary>Announces the daily rewards.</summary>
public sealed class DailyUnlockState : VandrelState<DailyUnlockConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.exitButton.AddClickListener(Close);
        connector.checkButton.AddClickListener(() =>
        {
            // Must come first: DailyManager opens the calendar on a server answer only while
            // RoomGameplay is the current state.
            Close();
            Manager.Get<DailyManager>().PushDaily();
        });
    }

    public override void Close() => CloseScreen();
}

/*
 * Wires the popup's cancel and request buttons. A request leads to the community screen when the
 * device is online; otherwise it queues a toast and closes the popup.
 */
namespace Porchlight.Economy;

/// <summary>Shows the lives and offers to ask the community for more.</summary>
public sealed class GetMoreLivesState : VandrelState<GetMoreLivesConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.cancelButton.AddClickListener(Close);
        connector.requestButton.AddClickListener(Request);
    }

    public override void Close() => CloseScreen();

    void Request()
    {
        if (Device.IsOnline)
        {
            // This path returns without calling Close, which only the offline path below needs.
            StateMachine.SetState<SocialState>(LifeRequests.Visit);
            return;
        }

        Manager.Get<ToastManager>().Enqueue(
            "connection.error.shop", "Something went wrong! Check your Internet connection and restart the game.");
        Close();
    }
}

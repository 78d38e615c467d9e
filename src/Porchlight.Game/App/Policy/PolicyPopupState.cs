/*
 * Shows one policy at a time from a queue that all the popups of a chain share. StartState takes
 * the first entry, fills the connector and wires its buttons. Accept stores and reports the
 * agreement, then either opens this state again with the same parameter or, when the queue is
 * empty, calls onFinish. The callback therefore runs once the last popup has been accepted.
 */
namespace Porchlight.App;

public sealed class PolicyPopupStateStartParameter : StartParameter
{
    public required Queue<PolicyPopupData> popupDataQueue;
    public Action? onFinish;

    public static PolicyPopupStateStartParameter DefaultStartState(Queue<PolicyPopupData> queue, Action? onFinish) =>
        new() { popupDataQueue = queue, onFinish = onFinish };
}

/// <summary>Asks the player to agree to the first of a queue of policies, and then gives way to the next.</summary>
public sealed class PolicyPopupState : UIConnectedState<PolicyPopupStateConnector>
{
    PolicyPopupData popupData = new();
    /// <summary>
    /// False until the message has been laid out and scrolled to its top; Accept ignores clicks
    /// until then.
    /// </summary>
    bool initialized;

    public override bool showsPolicyPopup => false;

    static PolicyPopupModule Model => Manager.Get<AbstractModelManager>().policyPopupSettings;

    public override void StartState(StartParameter? startParameter)
    {
        var chain = startParameter as PolicyPopupStateStartParameter ?? throw new ArgumentException("A policy popup needs its queue.");
        // The same instance serves each popup of the chain, so the flag left by the previous one
        // has to be cleared.
        initialized = false;
        base.StartState(chain);
        // Takes the entry out of the shared queue, which must not be empty, or Dequeue throws.
        popupData = chain.popupDataQueue.Dequeue();

        connector.Show(popupData, Model.GetMoreInfoColor());
        connector.leftButton.AddClickListener(() => Browser.Show(popupData.url));
        connector.rightButton.AddClickListener(() => Accept(chain));
        connector.checkbox.Changed.Add(AllowAccepting);
        // With a checkbox the accept button starts disabled and follows the tick; without one it
        // can be used as soon as the layout is done.
        AllowAccepting(!popupData.showCheckbox);
        connector.StartRoutine(ScrollToTop());
    }

    /// <summary>
    /// Nothing waits for the answer: without callbacks, a failed request neither holds up the chain
    /// nor undoes the stored agreement.
    /// </summary>
    static void Register(int popupId) => SimpleRequestMaker.MakeRequest(
        ConnectionInfoSingleton.get.GetUrl("policy"), "policypopup%2fregisterWindowAccept",
        new()
        {
            ["playerid"] = PlayerId.GetId(),
            ["platform"] = "android",
            ["gamename"] = ConnectionInfoSingleton.get.gameName,
            ["popupid"] = popupId,
        },
        onSuccess: null, onError: null);

    void AllowAccepting(bool allowed)
    {
        connector.rightButton.Interactable = allowed;
        connector.rightButtonImage.Color = allowed ? Model.GetAcceptColor() : Model.GetDisabledColor();
    }

    // The message has its full height only once it has been translated and laid out.
    IEnumerator ScrollToTop()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        connector.messageScrollRect.VerticalPosition = 1;
        initialized = true;
    }

    void Accept(PolicyPopupStateStartParameter chain)
    {
        if (!initialized)
            return;
        // Stored before the next popup opens, so that a new search for pending policies no longer
        // finds this one.
        Model.SetPolicyShown(popupData.popupId, popupData.context);
        Register(popupData.popupId);

        if (chain.popupDataQueue.Count > 0)
        {
            CloseScreen();
            // The queue is already one shorter. With three policies the openings leave 2, 1 and 0
            // entries, and the third goes on to onFinish.
            StateMachine.PushState<PolicyPopupState>(chain);
            return;
        }

        CloseScreen();
        chain.onFinish?.Invoke();
    }
}

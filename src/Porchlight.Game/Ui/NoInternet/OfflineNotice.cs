namespace Porchlight.Ui;

/// <summary>
/// Tells the player once that the game plays offline, as soon as a call to the server has gone unanswered: at the start, or when
/// the server goes away in play. Once a call gets through, the next loss is told again.
/// </summary>
public sealed class OfflineNotice : Manager
{
    bool isDue;
    bool isTold;

    public override void Init() { }

    /// <summary>Tells it also when the server answers, but with nothing that the game can use.</summary>
    public void Tell() => isDue = true;

    protected override void OnUpdate()
    {
        if (!ServerReach.IsLost && !isDue)
        {
            isTold = false;
            return;
        }

        if (isTold || Find<StateMachineManager>() is not { } screens)
            return;
        (isTold, isDue) = (true, false);
        if (screens.currentState is not NoInternetPopup)
            screens.PushState<NoInternetPopup>(new NoInternetParam { type = NoInternetDescriptionType.Offline });
    }
}

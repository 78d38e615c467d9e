namespace Porchlight.States;

/// <summary>Stops the player until the game is updated. It cannot be closed and only leads to the store.</summary>
public sealed class UpdateState : VandrelState<UpdateStateConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.button.AddClickListener(OnClick);
        connector.headerText.text = Texts.Get("update.header", "NEW UPDATE");
        connector.updateText.text = Texts.Get("update.text", "A new version of the game is out. Download it from the game's page.");
        connector.updateButtonText.text = Texts.Get("update.button", "UPDATE");
    }

    static void OnClick() => StorePage.Open();
}

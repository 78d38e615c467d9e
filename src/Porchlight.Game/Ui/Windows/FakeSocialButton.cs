namespace Porchlight.Ui;

/// <summary>Opens the social screen as a preview, for a player who has not unlocked it yet.</summary>
public sealed class FakeSocialButton : Component
{
    public required Button button;

    public static void OnClick()
    {
        var states = Manager.Get<StateMachineManager>();
        states.PushState<SocialState>(new SocialStateParameter { isPreview = true });
    }

    protected override void OnCreated() => button.AddClickListener(OnClick);
}

namespace Porchlight.Services;

// TODO(Services): the service, and its line among the managers
/// <summary>Opens the customer support's questions and answers.</summary>
public sealed class SupportDeskManager : Manager
{
    public override void Init() { }

    public void ShowMessage() { }
}

namespace Porchlight.Ui;

// TODO(Ui): everything.
/// <summary>Shows short messages over everything.</summary>
public sealed class ToastManager : Manager
{
    public override void Init() { }

    public void Enqueue(string key, string defaultText) { }
}

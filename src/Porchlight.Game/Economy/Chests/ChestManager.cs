namespace Porchlight.Economy;

/// <summary>Keeps the chest that won levels fill.</summary>
public sealed class ChestManager : Manager
{
    // TODO(Economy): the service, and its line among the managers
    public override void Init() { }

    public void LoadData() { }
}

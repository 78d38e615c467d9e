namespace Porchlight.Economy;

/// <summary>The piggy bank, which fills with wins until it is bought.</summary>
public sealed class PiggyBankManager : Manager
{
    // TODO(Economy): the piggy bank, and a line in ManagersTemplate.
    public override void Init() { }

    public void InitModel() { }

    public bool IsFull() => false;
}

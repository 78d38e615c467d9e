namespace Porchlight.Economy;

/// <summary>A chest's progress, as it is saved.</summary>
public sealed class ChestData
{
    public int currentStep;
    public double timeStarted;
    public int timesClaimed;
}

namespace Porchlight.Blockers;

/// <summary>A hamper of four cells, which throws two tins.</summary>
public sealed class DogTreat2x2 : DogTreatContainer;

namespace Porchlight.Economy;

// TODO(Economy): the chests' own settings
/// <summary>The settings of the chests and of the wheel of fortune.</summary>
public sealed partial class ChestModel : ModelModule;

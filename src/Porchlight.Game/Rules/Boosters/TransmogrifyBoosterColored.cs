namespace Porchlight.Rules;

// TODO(Rules): the booster
/// <summary>Turns some plain chips into colour bombs.</summary>
public class TransmogrifyBoosterColored : IBooster;

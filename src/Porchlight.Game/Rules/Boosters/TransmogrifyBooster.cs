namespace Porchlight.Rules;

// TODO(Rules): the booster
/// <summary>Turns some plain chips into special ones.</summary>
public class TransmogrifyBooster : IBooster;

namespace Porchlight.Rules;

// TODO(Rules): the booster
/// <summary>Adds moves to a level.</summary>
public class ExtraMovesBooster : IBooster;

namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The rule by which a level is played.</summary>
public partial class MatchThreeSwapRule : ILiveContent;

namespace Porchlight.Board;

/// <summary>A content that makes sense only under certain rules; level tools ask it.</summary>
public interface ILevelRuleExclusive
{
    bool IsCompatibleWith(MatchThreeSwapRule rule);
}

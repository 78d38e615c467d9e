namespace Porchlight.Board;

/// <summary>A content that makes sense only with certain goals; level tools ask it.</summary>
public interface IGoalExclusive
{
    bool IsCompatibleWithGoal(ILevelGoal goal);
}

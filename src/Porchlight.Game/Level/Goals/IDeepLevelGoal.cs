namespace Porchlight.Level;

/// <summary>A goal that moves the window of a deep level.</summary>
public interface IDeepLevelGoal
{
    DeepLevelDirection GetDirection();

    /// <summary>The rows by which the window should move now.</summary>
    int ChangeDeepIndex();
}

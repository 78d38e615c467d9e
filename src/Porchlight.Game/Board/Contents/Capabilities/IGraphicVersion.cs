namespace Porchlight.Board;

/// <summary>A content whose look a spawner can choose after it has been made.</summary>
public interface IGraphicVersion
{
    /// <summary>Version -1 stands for the content's own graphic set.</summary>
    void LateChangeGraphicVersion(int version);
}

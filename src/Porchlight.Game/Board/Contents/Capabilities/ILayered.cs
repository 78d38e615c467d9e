namespace Porchlight.Board;

/// <summary>A content that loses one layer to each hit, and is destroyed with the last.</summary>
public interface ILayered
{
    int layer { get; set; }

    /// <summary>What a hit that only takes a layer is worth.</summary>
    int destroyLayerReward { get; }

    /// <summary>The most layers that this kind of content can have.</summary>
    int GetLayerCount();

    /// <summary>Shows the look of so many layers.</summary>
    void OnChangeLayer(int layer);
}

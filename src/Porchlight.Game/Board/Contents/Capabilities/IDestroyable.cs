namespace Porchlight.Board;

/// <summary>A content that a hit destroys.</summary>
public interface IDestroyable
{
    bool destroying { get; }

    /// <summary>The content's own part of the destroy sequence. A forced one adds nothing to the statistics.</summary>
    IEnumerator Destroying(bool isForced);
}

namespace Porchlight.Board;

/// <summary>A blocker whose look can be left to chance.</summary>
public interface IRandom
{
    bool random { get; set; }
}

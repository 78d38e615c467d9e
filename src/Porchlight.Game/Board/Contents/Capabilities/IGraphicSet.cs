namespace Porchlight.Board;

/// <summary>Something that comes in several looks.</summary>
public interface IGraphicSet
{
    int graphicSet { get; set; }
}

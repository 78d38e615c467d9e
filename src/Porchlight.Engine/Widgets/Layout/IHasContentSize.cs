namespace Porchlight.Engine;

/// <summary>A component that knows how much room its content needs. The height may depend on the width that it has been given.</summary>
public interface IHasContentSize
{
    float ContentLength(Axis axis);
}

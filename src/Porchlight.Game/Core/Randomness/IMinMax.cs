namespace Porchlight.Core;

/// <summary>Two authored bounds that are whole numbers.</summary>
public sealed class IMinMax
{
    public int min;
    public int max = 1;
}

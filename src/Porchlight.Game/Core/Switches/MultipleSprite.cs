namespace Porchlight.Core;

/// <summary>Shows one of several pictures, chosen by an index that wraps around.</summary>
public sealed class MultipleSprite : Component
{
    public required Image image;
    public required Sprite[] spriteArray;

    public void SetSprite(int i) => image.Sprite = spriteArray[i % spriteArray.Length];
}

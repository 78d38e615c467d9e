namespace Porchlight.Ui;

/// <summary>Pictures that several templates pick from by number.</summary>
public sealed class SpriteList : Asset
{
    public List<Sprite> sprites = [];

    public Sprite this[int index] { get => sprites[index]; set => sprites[index] = value; }
}

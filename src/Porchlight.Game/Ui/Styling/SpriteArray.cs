namespace Porchlight.Ui;

/// <summary>A dot on the winning-streak tree.</summary>
public sealed class SpriteArray : Component
{
    /// <summary>Dot, branch dot, checked dot and checked branch dot.</summary>
    public required Sprite[] sprites;
    public int sprite;
    public bool branchDot;

    public void Set() => Show(branchDot ? 1 : 0);

    public void SetAsChecked() => Show(branchDot ? 3 : 2);

    public void SetSelection(bool selected) => Owner.Children[0].Active = selected;

    public void UpdateSprite() => Owner.Require<ISpriteHolder>().Sprite = sprites[sprite];

    void Show(int index)
    {
        sprite = index;
        UpdateSprite();
    }
}

namespace Porchlight.Rules;

/// <summary>A panel that explains a booster for as long as its animation lasts.</summary>
public sealed class HintRepresentation : Component
{
    public const string ShowTrigger = "show";

    public required Image icon;
    public required Label description;

    public void Init(Sprite? picture, string text)
    {
        (icon.Sprite, description.Text) = (picture, text);
        Owner.Require<Animator>().SetTrigger(ShowTrigger);
    }

    public void OnAnimationEnd() => Owner.Active = false;
}

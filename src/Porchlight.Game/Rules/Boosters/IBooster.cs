namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Base of the boosters.</summary>
public abstract class IBooster : ILiveContent
{
    public Sprite? icon;
}

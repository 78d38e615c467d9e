namespace Porchlight.Story;

// TODO(Story): everything, and its look in StageTemplate.
/// <summary>The telephone of the stage.</summary>
public sealed class BigChoiceTelephone : Component
{
    public void InteruptPhone(Sprite? headSprite) { }

    public void HideTelephone() { }
}

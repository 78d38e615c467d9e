namespace Porchlight.Common.GameUI;

/// <summary>A repeat button that tells its animator whether it is held, in place of raising stay events.</summary>
public sealed class AnimatedRepeatButton : SimpleRepeatButton
{
    bool wasLastPressed;

    public void StartPress() => Owner.Require<Animator>().SetBool("pressed", true);

    public void EndPress() => Owner.Require<Animator>().SetBool("pressed", false);

    protected override void OnUpdate()
    {
        if (pressed && !wasLastPressed)
            StartPress();
        else if (!pressed && wasLastPressed)
            EndPress();
        wasLastPressed = pressed;
    }
}

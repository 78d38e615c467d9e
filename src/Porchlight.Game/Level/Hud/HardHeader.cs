namespace Porchlight.Level;

/// <summary>The caption that marks a hard level.</summary>
public sealed class HardHeader : Component
{
    public required MultipleText text;

    protected override void OnCreated() => text.text = Texts.Get("hard.level.header", "HARD   LEVEL");
}

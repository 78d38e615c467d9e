namespace Porchlight.Render;

/// <summary>Marks the <see cref="SlotRenderer"/> that draws the board's backing.</summary>
public sealed class SlotRendererMatchThree : Component;

namespace Porchlight.Ui;

/// <summary>Marks a canvas that the game scales to the screen.</summary>
public sealed class SetGameScale : Component;

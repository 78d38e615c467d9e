namespace Porchlight.Ui;

/// <summary>Marks an object that fades between screens; the fading itself is the overlay's transition, so it does nothing of its own.</summary>
public sealed class FadeTransition : Component;

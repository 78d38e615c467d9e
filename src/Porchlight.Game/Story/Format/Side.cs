namespace Porchlight.DialogueEngine;

/// <summary>A half of the stage. Dialogue files hold the numbers.</summary>
public enum Side { Left, Right }

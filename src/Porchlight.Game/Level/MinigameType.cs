namespace Porchlight.Level;

/// <summary>Whether a level is marked as hard.</summary>
public enum MinigameType { Normal, Hard }

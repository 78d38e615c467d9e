namespace Porchlight.Level;

/// <summary>The way in which the window of a deep level moves.</summary>
public enum DeepLevelDirection { Down, Up }

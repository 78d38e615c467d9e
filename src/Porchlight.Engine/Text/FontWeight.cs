namespace Porchlight.Engine;

/// <summary>SemiBold is for sentences; ExtraBold for headings, numbers and buttons.</summary>
public enum FontWeight { SemiBold, ExtraBold }

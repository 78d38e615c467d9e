namespace Porchlight.Render;

/// <summary>How highly a move is praised.</summary>
public enum TextAudioClip { Nice, Amazing, Sensational, Fantastic }

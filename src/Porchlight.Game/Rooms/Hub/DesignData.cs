namespace Porchlight.States;

/// <summary>The level that the play button leads to. It has no design when nothing is left to play.</summary>
public readonly record struct DesignData(bool isHard, bool isLoop, LevelDesign? design);

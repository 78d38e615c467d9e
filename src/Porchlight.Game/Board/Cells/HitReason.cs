namespace Porchlight.Board;

/// <summary>What caused a hit.</summary>
public enum HitReason { Unknown, Matching, BombExplosion, Reaction, Booster }

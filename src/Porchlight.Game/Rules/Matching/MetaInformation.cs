namespace Porchlight.Rules;

/// <summary>The kinds of move, in the order in which hints prefer them. The first five are named after the chip that they make.</summary>
public enum MetaInformation { Lightingbomb, CrossBomb, GrayBomb, Firecracker, HVBomb, BombMix, ChipMove, UseBomb, None }

namespace Porchlight.Rooms;

/// <summary>The kinds of furniture. <see cref="Remove"/> is rubbish, which buying clears away.</summary>
public enum FurnitureCategory { Chairs, Beds, Wardrobe, RTVAGD, Decors, Windows, Misc, Wallpapers, Tables, Remove }

namespace Porchlight.Rooms;

/// <summary>The steps of the first room's tutorial, which are saved by name.</summary>
public enum TutorialType { ShowMinigame, ShowBuyWall, ShowBuyGarden, NA }

namespace Porchlight.Story;

/// <summary>The steps of the main tutorial. Saves and lesson files hold the numbers.</summary>
public enum TutorialEnum { AnimateEnter, DialogZoom, ShowWall, Minigame, Finish }

namespace Porchlight.Services;

/// <summary>The parts of the game whose frame rates are told apart.</summary>
public enum GameMode { RoomChooser, RoomGameplay, Minigame, Dialogue }

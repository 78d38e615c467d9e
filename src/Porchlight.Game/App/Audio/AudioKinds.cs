/*
 * Names sounds and channels; MusicType and ClipType index AudioManager's arrays, so order matters.
 */
namespace Porchlight.App;

public enum MusicType { Chooser, Gameplay, MinigameNormal, MinigameHard, MinigameNormalWin, MinigameHardWin, Lost, Title, EpisodeEnd, Null }

public enum AudioType { Master, Music, Effects }

public enum AudioParameter { Volume }

public enum ClipType { Click }

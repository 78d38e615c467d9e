namespace Porchlight.Rooms;

/// <summary>The rooms, and the player's record of each.</summary>
public sealed class LevelManager : Manager
{
    const string SaveKey = "levels_save_key";

    // TODO(Rooms): the room records; until then their text is kept unread
    public override void Init() { }

    public int GetFinishedLevels() => 0;

    public int GetLevelCount() => 0;

    public string GetPlayerLevels() => Preferences.GetString(SaveKey);

    // TODO(Rooms): while the local records are unsent, keep and post them unless the copy is forced
    /// <summary>Takes over the server's copy of the records.</summary>
    public void LoadPlayerLevels(string? levels, bool isForced)
    {
        if (string.IsNullOrEmpty(levels))
            return;

        Preferences.SetString(SaveKey, levels);
        BadServer.get.ClearLevelsDirty();
    }

    // TODO(Rooms): clear the unsent mark if these are still the latest records
    /// <summary>The server has stored these records.</summary>
    public void OnLevelsPosted(string levels) { }

    public void ValidateAllLevelsArePresent() { }

    public void ValidatePlayerHasUnlockedLevels() { }

    public string GetUnlockedLevelName() => "";
}

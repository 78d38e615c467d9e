namespace Porchlight.Rooms;

// How the rooms are grouped in the chooser.
public sealed partial class LevelManager
{
    /// <summary>The first room of each season.</summary>
    public int[] seasonsIndexes => Model.misc.GetSeasonsIndexes();

    public int GetFakeRoomsNumber() => Model.misc.GetFakeRoomsNumber();

    public SeasonData GetSeasonData(int index)
    {
        var starts = seasonsIndexes;
        var (first, isLast) = (starts[index], index == starts.Length - 1);
        var end = isLast ? GetLevelCount() : Math.Min(starts[index + 1], GetLevelCount());
        return new(GetFinishedLevels() >= first, index, first, Math.Max(0, end - first), isLast ? GetFakeRoomsNumber() : 0);
    }

    public SeasonData GetCurrentSeasonData()
    {
        var unlocked = GetUnlockedLevels();
        return GetSeasonData(Math.Max(0, seasonsIndexes.TakeWhile(first => first < unlocked).Count() - 1));
    }

    /// <summary>A run of rooms. Fake episodes are the "coming soon" places after the last room.</summary>
    public readonly record struct SeasonData(bool unlocked, int index, int firstEpisodeIndex, int episodes, int fakeEpisodes)
    {
        public int EpisodesToShow => episodes + fakeEpisodes;
    }
}

using R3;

namespace Porchlight.Rooms;

// The chooser's developer buttons. They act on the rooms that have been loaded, in that order.
public sealed partial class LevelManager
{
    public void UnlockAll() => Unlock(levels.Count);

    public void Unlock(int count)
    {
        foreach (var record in levels.Keys.Take(count).Select(RecordAt))
            record.isUnlocked = record.isFinished = true;
    }

    public void ResetLevels()
    {
        foreach (var record in levels.Keys.Select(RecordAt))
        {
            record.TakeOver(new());
            record.MarkDirty();
        }

        replaced.OnNext(Unit.Default);
    }
}

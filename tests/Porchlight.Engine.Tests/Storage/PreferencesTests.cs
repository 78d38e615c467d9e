/*
 * Tests that preferences survive reopening, damage, refused writes and a killed process. The data
 * folder must be open before Preferences.Open is called. What is set lasts only once Commit has
 * succeeded, so the tests commit, open again and read what the file gives back; Open may be called
 * without a Close before it. News for the player waits in DataNotices until TryTake removes it.
 */
namespace Porchlight.Tests.StorageTests;

public sealed class PreferencesTests
{
    [GameFact]
    public void Committed_values_come_back_with_their_types_and_later_ones_do_not()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        Preferences.SetInt("int", int.MinValue);
        Preferences.SetFloat("whole", 2);
        Preferences.SetFloat("nan", float.NaN);
        Preferences.SetString("digits", "007");
        Preferences.SetString("'; --", "Ёж\0🙂");
        Preferences.SetInt("deleted", 0);
        Preferences.Commit();
        Preferences.DeleteKey("deleted");
        Preferences.Commit();
        // Has no commit after it, so the second Open must drop it.
        Preferences.SetInt("uncommitted", 1);

        Preferences.Open();

        Assert.Equal(["'; --", "digits", "int", "nan", "whole"], Preferences.Keys);
        Assert.Equal(int.MinValue, Preferences.GetInt("int"));
        Assert.Equal(2, Preferences.GetFloat("whole"));
        Assert.Equal(float.NaN, Preferences.GetFloat("nan"));
        Assert.Equal("007", Preferences.GetString("digits"));
        Assert.Equal("Ёж\0🙂", Preferences.GetString("'; --"));
        // "007" would parse as 7, but a value stored as a string is not read as an int, and the
        // caller's default comes back.
        Assert.Equal(-1, Preferences.GetInt("digits", -1));
    }

    [GameFact]
    public void Deleting_all_spares_what_is_set_afterwards()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        Preferences.SetInt("old", 1);
        Preferences.SetInt("kept", 1);
        Preferences.Commit();
        Preferences.DeleteAll();
        // This is the value committed before DeleteAll. A check for unchanged values that
        // overlooked the deletion would skip it and lose the key.
        Preferences.SetInt("kept", 1);
        Preferences.Commit();

        Preferences.Open();

        Assert.Equal(["kept"], Preferences.Keys);
    }

    [GameFact]
    public void A_frame_that_changes_nothing_allocates_nothing()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        // The first call saves a new value and the second runs the unchanged path once, so that
        // one-time allocations are over before the measured call.
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void Frame()
        {
            Preferences.SetInt("coins", 5);
            Preferences.Commit();
        }
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_set_aside_untouched_and_saving_goes_on(int firstDamagedByte)
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        Preferences.SetInt("coins", 5);
        Preferences.Commit();
        // Closed so that the file is complete and nothing holds it while it is read and rewritten.
        Preferences.Close();
        var damaged = File.ReadAllBytes(scratch["preferences.db"]);
        // 0 overwrites the whole file, while 4096 leaves the first 4096 bytes intact and damages
        // only what follows.
        damaged.AsSpan(firstDamagedByte).Fill(0x55);
        File.WriteAllBytes(scratch["preferences.db"], damaged);

        Preferences.Open();
        Preferences.SetInt("lives", 3);
        Preferences.Commit();
        Preferences.Open();

        Assert.Equal(["lives"], Preferences.Keys);
        Assert.Equal(damaged, File.ReadAllBytes(scratch["preferences.db.damaged"]));
        Assert.True(DataNotices.TryTake(out var notice));
        Assert.Equal(DataNotices.SavedGameSetAside.KeptAt(KeptCopy.File(scratch["preferences.db.damaged"])), notice);
    }

    // A new player has no file at all, and starts without a word; a file of no bytes once held a saved game.
    [GameFact]
    public void No_file_is_a_quiet_new_start_and_an_empty_one_is_set_aside_and_told()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        Preferences.Open();
        Assert.Empty(TakeNotices());
        Assert.False(File.Exists(scratch["preferences.db.damaged"]));

        Preferences.Close();
        // Without the log, the empty file is all that remains of the earlier save. Delete does not
        // throw if the log is already gone.
        File.Delete(scratch["preferences.db-wal"]);
        File.WriteAllBytes(scratch["preferences.db"], []);
        Preferences.Open();

        Assert.Empty(File.ReadAllBytes(scratch["preferences.db.damaged"]));
        Assert.Equal([DataNotices.SavedGameSetAside.KeptAt(KeptCopy.File(scratch["preferences.db.damaged"]))], TakeNotices());
    }

    [GameFact]
    public void A_commit_callback_waits_for_a_commit_that_succeeds()
    {
        using var scratch = ScratchFolder.AsDataFolder();
        Preferences.Open();
        var saved = 0;
        Preferences.RefuseWrites(true);
        Preferences.SetInt("coins", 5);
        Preferences.WhenCommitted(() => saved++);

        Preferences.Commit();
        // A second failure in a row adds no second notice, and the callback goes on waiting.
        Preferences.Commit();
        Assert.Equal(0, saved);

        Preferences.RefuseWrites(false);
        Preferences.Commit();
        // The callback ran with the commit before and was then dropped, so the count stays at 1.
        Preferences.Commit();
        Assert.Equal(1, saved);
        Assert.Equal([DataNotices.SavingFails, DataNotices.SavingWorks], TakeNotices());
    }

    /// <summary>
    /// Empties the queue, so a later call returns only what was reported in between.
    /// </summary>
    static List<DataNotice> TakeNotices()
    {
        List<DataNotice> taken = [];
        while (DataNotices.TryTake(out var notice))
            taken.Add(notice);
        return taken;
    }

    [GameFact]
    public void A_running_game_holds_its_folder_and_a_killed_one_leaves_one_whole_frame()
    {
        // Not opened as the data folder here, because the child must be the one to hold it.
        using var scratch = new ScratchFolder();
        foreach (var commits in new[] { 1, 7, 40, 150 })
        {
            int reported;
            using (var child = new EndlessSaver(scratch.Root))
            {
                // Waiting for a report proves that the child already holds the folder, so the
                // attempt below cannot come too early.
                reported = child.Await(commits);
                var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Open(scratch.Root));
                Assert.EndsWith("is in use by another running game.", refusal.Message);
            }

            DataFolder.Open(scratch.Root);
            Preferences.Open();
            var frames = Enumerable.Range(0, EndlessSaver.KeyCount).Select(key => Preferences.GetInt($"key{key}"));
            // All the keys must hold one number, or a commit was saved in part. The child commits
            // before it prints, so a kill between the two leaves a later frame than the reported
            // one, such as 8 saved after 7 was read.
            Assert.InRange(Assert.Single(frames.Distinct()), reported, int.MaxValue);
            Preferences.Close();
            // Lets go of the folder for the next child, which counts on from the frame saved here.
            DataFolder.Close();
        }
    }
}

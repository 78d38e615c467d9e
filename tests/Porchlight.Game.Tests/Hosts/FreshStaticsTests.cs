/*
 * Checks that each FreshStatics.Run begins with statics as a new process would have them, and that
 * finished games leave nothing behind. The nested classes cover a generic static, one reached by
 * reflection and one with a static constructor.
 */
using Porchlight.Isolation;
using R3;

namespace Porchlight.Tests.HostsTests;

public class FreshStaticsTests
{
    const int Rounds = 5;

    static readonly List<string> events = ["first"];

    [Fact]
    public void Every_kind_of_static_starts_afresh_and_as_late_as_in_a_new_process()
    {
        for (var round = 0; round < Rounds; round++)
        {
            // Every round must give the same text: a static that survived would make the counters
            // 2 or Reflected.Count 9, where 7 + 1 = 8 is expected.
            Assert.Equal("first, used, announced, 1, 1, 8, 0, True", FreshStatics.Run(0, _ =>
            {
                events.Add("used");
                Announcer.Touch();
                var reflected = typeof(Reflected).GetField(nameof(Reflected.Count))!;
                reflected.SetValue(null, (int)reflected.GetValue(null)! + 1);
                object[] seen = [++Counter<int>.Count, ++Counter<string>.Count, Reflected.Count, Clock.Frame];
                var clockIsInstalled = ObservableSystem.DefaultTimeProvider == Timers.Game;
                // Moves the clock on after its frame was noted, so a clock that leaked would not
                // show 0 in the next round.
                TestRun.Frames();
                return string.Join(", ", [.. events, .. seen, clockIsInstalled]);
            }));
        }
    }

    [Fact]
    public void Finished_games_leave_neither_folders_nor_memory_behind()
    {
        // The weak reference does not keep the game alive, and ToList finishes every round before
        // the collection.
        var games = Enumerable.Range(0, Rounds).Select(round => FreshStatics.Run(round, _ =>
            (Game: new WeakReference(TestGame.Install().Frames()), Folder: DataFolder.Root))).ToList();
        GC.Collect();

        Assert.DoesNotContain(games, game => Directory.Exists(game.Folder) || game.Game.IsAlive);
    }

    static class Counter<T>
    {
        public static int Count;
    }

    static class Reflected
    {
        public static int Count = 7;
    }

    /// <summary>
    /// The explicit static constructor runs at the first use of the class and no sooner, so
    /// "announced" must follow "used".
    /// </summary>
    static class Announcer
    {
        static Announcer() => events.Add("announced");

        public static void Touch() { }
    }
}

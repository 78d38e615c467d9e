/*
 * Pushes SyncState over a synced game, fed by an observable that yields its value at once, and
 * holds it 0.6 seconds.
 */
using R3;

namespace Porchlight.Workbench;

static class SyncScenes
{
    [Gallery("backend/sync"), Gallery("backend/sync-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Replay()
    {
        var game = TestGame.Start().UntilSynced();
        Manager.Get<StateMachineManager>().PushState<SyncState>(new SyncParameter(Observable.Return(2), 5));
        game.Seconds(0.6);
    }
}

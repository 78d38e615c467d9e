namespace Porchlight.Workbench;

/// <summary>What the player is told when the game cannot save, or has set saved data aside; each from the real fault.</summary>
static class SavingScenes
{
    [Gallery("saving/fails"), Gallery("saving/fails-de", Locale = "de-DE"), Gallery("saving/fails-ru", Locale = "ru-RU")]
    static void Fails()
    {
        var game = TestGame.InRoom().UntilIdle();
        Preferences.RefuseWrites(true);
        Preferences.SetString("gallery", "unsaved");
        UntilTold(game, DataNotices.SavingFails.Key);
        Gallery.Shot();
        Preferences.RefuseWrites(false);
        UntilTold(game, DataNotices.SavingWorks.Key);
        Gallery.Shot("works");
    }

    [Gallery("saving/backend-set-aside"), Gallery("saving/backend-set-aside-de", Locale = "de-DE"),
     Gallery("saving/backend-set-aside-ru", Locale = "ru-RU")]
    static void BackendSetAside()
    {
        var game = TestGame.Install();
        Directory.CreateDirectory(game.Surroundings.BackendFolder);
        File.WriteAllText(Path.Join(game.Surroundings.BackendFolder, "backend.db"), "not a database");
        UntilTold(game.Launch().EnterRoom(0), DataNotices.BackendSetAside.Key);
    }

    [Gallery("saving/requests-set-aside"), Gallery("saving/requests-set-aside-de", Locale = "de-DE"),
     Gallery("saving/requests-set-aside-ru", Locale = "ru-RU")]
    static void RequestsSetAside()
    {
        var game = TestGame.Install();
        Preferences.SetString(BadServer.SerializableState.prefsKey, "{\"currentRequest\":");
        UntilTold(game.Launch().EnterRoom(0), "saving.requests.set.aside");
    }

    static void UntilTold(TestGame game, string key) => game.Until(() => game.Texts.Contains(Texts.Get(key, key))).Seconds(0.6);
}

/*
 * Shows the way into the game: the boot picture, the consent in its languages, the road from the
 * title to loading, and what the title does without a browser or a server. Most scenes start at
 * the title with the consent still open, and Road accepts it first. Boot and Offline start from a
 * bare install instead, because they must change something before the game runs.
 */
namespace Porchlight.Workbench;

static class TitleScenes
{
    [Gallery("title/boot"), Gallery("title/boot-ja", Locale = "ja-JP")]
    static void Boot()
    {
        var game = TestGame.Install();
        // The jump to the next scene is switched off before the spawn; otherwise it would leave
        // the boot picture at once.
        BootScene.Build()[0].Change<GoToScene>(next => next.atStart = false).Spawn();
        game.Frames();
    }

    [Gallery("title/road"), Gallery("title/road-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3), Gallery("title/road-21x9", Aspect = 21f / 9)]
    static void Road()
    {
        var game = TestGame.AtTitle().Click("Accept").Seconds(4);
        Gallery.Shot("0-title");
        // The waits add up from the click on play: the cheer at 0.3 seconds, the door at 2.1, the
        // light at 2.8 and the loading at 3.5.
        game.ClickPlay().Seconds(0.3);
        Gallery.Shot("1-cheer");
        game.Seconds(1.8);
        Gallery.Shot("2-door");
        game.Seconds(0.7);
        Gallery.Shot("3-light");
        game.Seconds(0.7);
        Gallery.Shot("4-loading");
    }

    [Gallery("title/consent-en"), Gallery("title/consent-pl", Locale = "pl-PL")]
    [Gallery("title/consent-pt", Locale = "pt-BR"), Gallery("title/consent-it", Locale = "it-IT")]
    [Gallery("title/consent-es", Locale = "es-ES"), Gallery("title/consent-de", Locale = "de-DE")]
    [Gallery("title/consent-fr", Locale = "fr-FR"), Gallery("title/consent-ru", Locale = "ru-RU")]
    [Gallery("title/consent-tr", Locale = "tr-TR"), Gallery("title/consent-zh", Locale = "zh-TW")]
    [Gallery("title/consent-ja", Locale = "ja-JP"), Gallery("title/consent-ko", Locale = "ko-KR")]
    static void Consent() => TestGame.AtTitle().Seconds(1);

    // A machine whose fonts lack the eastern scripts: those languages are shown in English.
    [Gallery("title/consent-ko-own-fonts", Locale = "ko-KR"), Gallery("title/consent-ja-own-fonts", Locale = "ja-JP")]
    static void ConsentWithOwnFonts() => TestGame.AtTitle(GameSetup.Default with { HasOwnFontsOnly = true }).Seconds(1);

    [Gallery("title/no-browser"), Gallery("title/no-browser-de", Locale = "de-DE"), Gallery("title/no-browser-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void NoBrowser()
    {
        var game = TestGame.AtTitle();
        game.HasNoBrowser = true;
        game.Click("MoreInfo").Seconds(1);
        Gallery.Shot("popup");
        // The clipboard's writer is swapped for one that reports failure, to show the copy that
        // did not work. It is put back before the second click, which then copies for real.
        var write = Clipboard.Write;
        Clipboard.Write = _ => false;
        game.Click("UnopenedAddress/Copy").Seconds(0.6);
        Gallery.Shot("not-copied");
        Clipboard.Write = write;
        game.Click("UnopenedAddress/Copy").Seconds(0.6);
        Gallery.Shot("copied");
    }

    [Gallery("title/offline"), Gallery("title/offline-de", Locale = "de-DE"), Gallery("title/offline-ru", Locale = "ru-RU")]
    static void Offline()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        game.Network.GoOffline();
        // The network is cut before the launch, so the first request already fails. The game may
        // take up to 75 seconds to give up and report it.
        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).Seconds(1);
    }
}

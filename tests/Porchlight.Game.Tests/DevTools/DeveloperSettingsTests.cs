/*
 * Covers two developer aids: the DevSettings screen, used to try out the social features, and
 * switching the language by a three-finger swipe or by Control and T. The swipe logic is fed with
 * made-up touches and needs no game, while the other two tests run one and wait until it has
 * synced.
 */
using Porchlight.States;

namespace Porchlight.Tests.DevToolsTests;

public class DeveloperSettingsTests
{
    [GameFact]
    public void The_social_test_screen_names_the_player_founds_the_test_community_and_chats_in_it()
    {
        var game = TestGame.Start().UntilSynced();
        Manager.Get<StateMachineManager>().PushState<DevSettings>();
        game.Seconds(2.5);
        // Without a community there is no chat to fetch, so even 2.5 seconds on this screen must
        // send no request.
        Assert.Empty(game.Network.RequestsTo("GetCommunityChat"));

        game.Fill("DevSettings/NameInput", "Tess").Click("DevSettings/SetName").UntilIdle().Click("DevSettings/Update").UntilIdle();
        Assert.Contains("Tess", game.TextsIn("MainCanvas/DevSettings"));

        game.Fill("DevSettings/CommunityInput", "Porch Testers").Click("DevSettings/Create").UntilIdle();
        game.Fill("DevSettings/Message", "Anyone home?").Click("DevSettings/Post").UntilIdle().Seconds(1.5);

        Assert.Contains("Anyone home?", game.TextsIn("MainCanvas/DevSettings"));
        game.Click("DevSettings/Close").Frames(2);
        Assert.NotEqual(nameof(DevSettings), game.TopScreen);
    }

    [Fact]
    public void Only_a_quick_third_finger_switches_the_language_and_each_finger_once()
    {
        var swapper = new TranslationsSwapperController();
        int? Frame(int touches, int finger, float y) => swapper.Swipe(touches, new Touch(finger, new(0, y), default, TouchPhase.Moved));

        // Movement is measured from frame to frame: steps of 20 and 25 are too slow, although
        // together they make 45.
        Assert.Equal<int?[]>([null, null, null], [Frame(3, 7, 0), Frame(3, 7, 20), Frame(3, 7, 45)]);
        // The step of 35 from 45 to 80 counts as 1. The following steps of 80 and -70 are larger
        // but bring nothing, because this finger has already been counted.
        Assert.Equal<int?[]>([1, null, null], [Frame(3, 7, 80), Frame(3, 7, 160), Frame(3, 7, 90)]);

        // Lifting one of the three fingers lets the next swipe count.
        Assert.Equal<int?[]>([null, null, -1], [Frame(2, 7, 90), Frame(3, 7, 90), Frame(3, 7, 30)]);
    }

    [GameFact]
    public void The_language_keys_work_only_in_developer_mode()
    {
        var game = TestGame.Start().UntilSynced();
        var translations = Manager.Get<TranslationsManager>();
        var language = translations.currentLanguage;

        // The key stays down until it is reported up, so it is held during both of the following
        // presses of T.
        Input.ReportKey(Key.LeftControl, down: true);
        game.Press(Key.T);
        Assert.Equal(language, translations.currentLanguage);

        DeveloperModeBehaviour.isDeveloper = true;
        game.Press(Key.T);
        var previous = translations.currentLanguage;
        Assert.NotEqual(language, previous);

        // The right Control steps the other way; T alone does nothing.
        Input.ReportKey(Key.LeftControl, down: false);
        game.Press(Key.T);
        Assert.Equal(previous, translations.currentLanguage);
        Input.ReportKey(Key.RightControl, down: true);
        game.Press(Key.T).UntilIdle();
        Assert.Equal(language, translations.currentLanguage);
    }
}

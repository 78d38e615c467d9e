/*
 * Pictures the social button in a room, the unlock popup, the social screen's frame with its help,
 * and the help on superstars. Frame is one walk: it pushes the popup onto the state machine
 * itself, and the popup's Accept leads on to the communities.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The social button, the frame of the social screen and the popups that explain it.</summary>
static class SocialScreenScenes
{
    [Gallery("social/screen"), Gallery("social/screen-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Frame()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Marigold", avatar: 2);
        // Written before the room is entered, so the letter is already waiting when the button is
        // pictured.
        game.SocialClient.WriteToInbox("");
        game.EnterRoom(0).Seconds(1);
        Gallery.Shot("button");
        Manager.Get<StateMachineManager>().PushState<UnlockPopup>(UnlockPopup.GetSocial());
        game.Seconds(1);
        Gallery.Shot("unlock");
        game.Click("Accept").UntilSocialPage<SocialContentBestCommunities>();
        game.Seconds(1);
        Gallery.Shot("frame");
        game.Click("SocialScreen/Window/Panel/Help").Seconds(3.5);
        Gallery.Shot("help");
    }

    [Gallery("social/superstar-help")]
    static void SuperstarHelp() => TestGame.InRoom().Click("TopPanel/Superstars").UntilScreen(nameof(SuperstarHelpState)).Seconds(3.5);
}

/*
 * Checks what surrounds the social pages: which page opens first, what a lost, unreadable or late
 * answer does, how screens stack and close, and when the hub calls the player. A test sets the
 * player's state, opens the screen from code or by a tap, and then looks at the page, the stack of
 * states or the dot on the button. Saved keys are damaged or deleted beforehand where a test needs
 * the game to start from such a state.
 */
namespace Porchlight.Tests.SocialTests;

public class SocialScreenTests
{
    const string Dot = "Social/Face/Dot";

    [GameFact]
    public void The_first_page_follows_the_profile_the_level_and_the_membership()
    {
        // A new player was asked for a name and an avatar before learning that communities open later.
        var game = TestGame.Start().UntilSynced();
        // Each visit adds one condition to the last: below the level the help opens, then the
        // sign-up, with a profile the list of communities, and with a membership the chat.
        Visit<HelpContent>(game,
            () => Assert.Contains($"Communities open at level {Manager.Get<ModelManager>().social.levelUnlocked}", game.Texts));
        Visit<CreateAccountContent>(game.UnlockSocial());
        Visit<SocialContentBestCommunities>(game.WithProfile("Ann"));
        Visit<CommunityViewContent>(game.WithProfile("Ann", avatar: 99, community: "Spare Keys"));
    }

    [GameTheory]
    [InlineData(true), InlineData(false)]
    public void A_lost_or_unreadable_answer_leaves_the_page_usable(bool isLost)
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann");
        var page = game.OpenSocial<SocialContentBestCommunities>();
        if (isLost)
            game.Network.DropRequests();
        else
            game.Network.GarbleReplies();

        // The tap must leave the very same page object in place, and the same tap must work once
        // the network is back.
        Assert.Same(page, game.Click("InboxTab").UntilSocialPage<SocialContentBestCommunities>());
        game.Network.Restore();
        game.PassOfflineNotice().Click("InboxTab").UntilSocialPage<InboxContent>();
    }

    [GameFact]
    public void An_answer_that_comes_after_the_screen_has_closed_is_still_stored()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann");
        // The stored player is blanked, so the name Ann can only come back with the server's
        // answer, which arrives after Back has closed the screen.
        game.SocialClient.playerData = new("", 0);
        game.Network.DelayReplies(1, "social/");
        SocialButton.OpenSocial();

        game.Seconds(0.4).Back().Seconds(1);

        Assert.Empty(game.StateStack);
        Assert.Equal("Ann", game.SocialClient.playerData.name);
    }

    [GameFact]
    public void A_screen_opened_over_itself_closes_twice()
    {
        var game = TestGame.Start().UnlockSocial();
        game.OpenSocial<CreateAccountContent>();
        game.OpenSocial<CreateAccountContent>();

        Assert.Empty(game.Back().Seconds(0.5).Back().Seconds(0.5).StateStack);
    }

    [GameFact]
    public void The_dot_calls_once_for_a_letter_and_again_when_the_lives_run_out()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann");
        // An unreadable record of what was seen must count as nothing seen, so the dot still
        // appears for the new letter.
        Preferences.SetString("social.seen.inbox.messages.notifications", "{damaged");
        game.SocialClient.WriteToInbox("Hello");
        game.EnterRoom(0).Until(() => game.IsShown(Dot));

        game.Click("Icons/SocialSlot/Social").UntilSocialPage<SocialContentBestCommunities>();
        Assert.False(game.Back().UntilHub().IsShown(Dot));

        // The letter is still unopened and was already seen, so only the lack of lives can bring
        // the dot back.
        game.SpendLives(game.Lives).OpenSocial<SocialContentBestCommunities>();
        Assert.True(game.Back().UntilHub().IsShown(Dot));
    }

    [GameFact]
    public void A_highlighted_button_runs_its_action_once_and_returns_to_its_slot()
    {
        var game = TestGame.InRoom();
        var button = game.Hub.connector.socialButton;
        // The slot is remembered before the highlight moves the button, to compare its parent
        // afterwards. Of the two taps only the first may count, and neither may open another
        // screen over the room.
        var (slot, clicks) = (button.Owner.Parent, 0);
        game.Network.GoOffline();

        button.HighlightEnabled(true, () => clicks++);
        game.Seconds(0.2).Click(button).Click(button);

        Assert.Equal((slot, 1, "RoomGameplay"), (button.Owner.Parent, clicks, game.TopScreen));
    }

    [GameFact]
    public void The_hub_announces_the_communities_and_leads_to_them()
    {
        var game = TestGame.InRoom().UnlockSocial();
        // The dialog is held back once this key is set or while the tutorial runs, so both are
        // cleared first.
        Preferences.DeleteKey("social.dialog.shown");
        game.Hub.inTutorial = false;

        Assert.True(game.Hub.metagameSocialLiveOpsController.ShowSocialDialog());
        game.Click("Accept").UntilSocialPage<CreateAccountContent>();
        Assert.Equal(["RoomGameplay", "SocialState"], game.StateStack);
    }

    // The community's help had no way to close it, where the superstars' closed at a second tap.
    [GameTheory, InlineData("TopPanel/Superstars", "SuperstarHelp", "RoomGameplay"), InlineData("SocialScreen/Help", "SocialHelp", "SocialState")]
    public void A_help_closes_at_its_button_or_at_the_tap_after_the_one_that_skips_it(string opener, string help, string under)
    {
        var game = TestGame.InRoom();
        if (under == "SocialState")
            game.OpenSocial<HelpContent>();

        game.Click(opener).Seconds(0.2).Click($"{help}/Close").Seconds(1);
        Assert.Equal(under, game.TopScreen);

        // The first tap on the area only skips ahead and the help stays on top. The second closes
        // it.
        game.Click(opener).Seconds(0.2).Click($"{help}/Area").Frames(2);
        Assert.NotEqual(under, game.TopScreen);
        Assert.Equal(under, game.Click($"{help}/Area").Seconds(1).TopScreen);
    }

    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_names_on_offer_fit_their_fields_as_they_stand(string locale)
    {
        var client = TestGame.Start(GameSetup.Default with { Locale = locale }).SocialClient;

        Assert.Distinct(client.GetNames());
        // A player's name is one word of at most 14 characters, a community's has 2 to 20 and may
        // hold spaces inside. \z, unlike $, also refuses a line break at the end.
        Assert.All(client.GetNames(), name => Assert.Matches(@"^\w{1,14}\z", name));
        Assert.All(client.GetCommunityNames(), name => Assert.Matches(@"^\w[\w ]{0,18}\w\z", name));
    }

    /// <summary>
    /// Closes the screen until nothing is left on the stack, so that the next visit chooses its
    /// first page afresh.
    /// </summary>
    static void Visit<T>(TestGame game, Action? check = null) where T : SocialEngine.Content
    {
        game.OpenSocial<T>();
        check?.Invoke();
        game.Back().Until(() => game.TopScreen is null);
    }
}

/*
 * Walks the social screen as three players: a newcomer who still has to unlock it, a member of a
 * community, and a leader whose texts are long and odd. A scene is one chain of steps on one game,
 * so a picture depends on the popups and tabs that earlier steps left open, and a step moved or
 * dropped changes what follows. Most pictures go through the local Shot, which lets a second pass
 * first. Where a moment would be over by then, the scene sets its own wait and calls Gallery.Shot
 * directly.
 */
namespace Porchlight.Workbench;

/// <summary>The pages of the social screen and their popups.</summary>
static class SocialPageScenes
{
    [Gallery("social-pages/newcomer"), Gallery("social-pages/newcomer-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    static void Newcomer()
    {
        var game = TestGame.Start().UntilSynced();
        game.OpenSocial<HelpContent>();
        Shot(game, "locked");
        // The locked page has to be left before the unlocking, because the same game goes on to
        // create the account.
        game.Back().Seconds(1).UnlockSocial().OpenSocial<CreateAccountContent>();
        Shot(game, "account");
        game.Click("CreateProfile").UntilSocialPage<SocialContentBestCommunities>();
        Shot(game, "best");
        Shot(game.Click("CommunityRow/Description"), "join");
        Shot(game.Click("JoinCommunity/Close").SearchCommunities("nowhere"), "nothing-found");
        Shot(game.Click("CommunityTab").Click("BestCommunities/Create").Click("Random").Click("Emblem"), "create");
        Shot(game.Click("EditProfile"), "profile-free");
        // Saving between the two pictures is what tells them apart: "profile-free" shows the popup
        // before the first save, "profile" shows it opened again afterwards.
        game.Click("EditProfilePopup/Random").Click("Save").Seconds(1);
        Shot(game.Click("EditProfile").Click("EditProfilePopup/Avatar"), "profile");
    }

    [Gallery("social-pages/member"), Gallery("social-pages/member-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Member()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Marigold", 2, "Lantern Lane");
        game.OpenSocial<CommunityViewContent>();
        game.Say(OwnLine(game.Setup.Locale)).Click("AskLives");
        game.Seconds(0.5).Click("Gift").Seconds(0.5);
        Gallery.Shot("chat");
        // The receiver of a call is evaluated before its arguments, so FindAll runs only after the
        // list has had its second to open. Index 7 takes the eighth avatar, so the community needs
        // at least eight members.
        Shot(game.Click("Members").Seconds(1).Click(game.FindAll("Member/Avatar")[7]), "members");
        Shot(game.Click("MemberInfo/Outside").Click("InboxTab"), "inbox-empty");
        // The server writes a newcomer one letter of welcome, and no more: it waits, and then it opens.
        game.SocialClient.WriteToInbox("");
        // The letter is written only after the empty inbox was pictured, and the tab is clicked
        // again to show it.
        game.SpendLives(1).Click("InboxTab").Seconds(1);
        Gallery.Shot("inbox");
        // Pictured directly, because Shot would add its second to these 0.4 and miss the opening.
        game.Click("Letter").Seconds(0.4);
        Gallery.Shot("inbox-opening");
        Shot(game.Click("CommunityTab").Click("CommunityView/Description").Click("Leave"), "leave");
        Shot(game.Click("Confirm"), "left");
    }

    [Gallery("social-pages/leader")]
    static void Leader()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Böb \"猫\" 🐈 WWW", 5);
        game.OpenSocial<SocialContentBestCommunities>();
        // The sentence has 26 characters with its closing space, so nine of them make a
        // description of 234.
        game.FoundCommunity("WWWWWWWWWWWWWWWWWWWWWWWW", string.Concat(Enumerable.Repeat("Tea & \"biscuits\" at five. ", 9)));
        Shot(game.Click("CommunityView/Description"), "description");
        var data = game.Click("Ok").SocialClient.communityData;
        // Seven copies of the player's own record, with avatars 0 to 6 and the name doubling as
        // id. The query is lazy and runs when the spread below fills the list.
        var others = game.SocialClient.GetNames()[..7].Select((name, i) => data.player with { avatar = i, name = name, id = name });
        game.SocialScreen.SetContent(true, SocialStateContent.CommunityView, new CommunityViewParameter
        {
            player = game.SocialClient.playerData,
            communityName = game.SocialClient.playerData.community,
            data = data with { players = [.. others] },
            onLeaveCommunity = () => { },
        });
        Shot(game.Frames().Say($"Привет 🎉 こんにちは {new string('W', 50)}").Click("Members"), "odd-names");
        // The first member after the leader, whose settings stay in sight at every shape and in every language; the last one's
        // lie past the row's end where the names are long.
        Shot(game.Click(game.FindAll("Member/Settings")[1]), "action");
        Shot(game.Click("Action"), "kick");
    }

    // What the player writes, in the language that the player reads.
    static string OwnLine(string locale) => locale switch
    {
        "de-DE" => "Guten Abend! Hat schon jemand den Dachboden geschafft? Mir gehen immer die Züge aus, und eine Kiste bleibt übrig.",
        "ru-RU" => "Добрый вечер! Кто-нибудь уже прошёл чердак? У меня всё время кончаются ходы, и остаётся одна коробка.",
        _ => "Good evening! Has anyone finished the attic yet? I keep running out of moves with one box left.",
    };

    /// <summary>
    /// The clicks in the caller's argument have already run when this body starts, so the second
    /// passes after them and lets the page come to rest.
    /// </summary>
    static void Shot(TestGame game, string name)
    {
        game.Seconds(1);
        Gallery.Shot(name);
    }
}

/*
 * Plays the guided parts of the game: the first minutes from the title to the first level, the
 * hub's messages and masks, and the story's questions. The first scene is one long chain in which
 * each step depends on the one before. The story scenes share Offer, which starts a shipped
 * dialogue in a chosen room and reads on until a given option is on screen.
 */
namespace Porchlight.Workbench;

/// <summary>A new player's first minutes, the mask tutorial, and the choices of the story.</summary>
static class GuidanceScenes
{
    [Gallery("guidance/first-steps")]
    static void FirstSteps()
    {
        // Story, hub guides and lessons are switched on explicitly, since this scene is about all
        // three.
        var game = TestGame.AtTitle(GameSetup.Default with { TellsStory = true, GuidesInHub = true, GivesLessons = true }).PassTitle().UntilHub().Seconds(1.5);
        Gallery.Shot("1-intro");
        game.ReadDialogues().Seconds(1);
        Gallery.Shot("2-wall");
        game.FollowMessage().Until(() => game.IsStylePanelOpen).Seconds(1);
        Gallery.Shot("3-styles");
        // Choosing a style starts a dialogue a little later. Without waiting for it, ReadDialogues
        // could find nothing to read and the story would stay unread.
        game.ChooseStyle(0).Until(() => game.Story.IsDialogueRunning).ReadDialogues().Seconds(1);
        Gallery.Shot("4-garden");
        game.FollowMessage().ChooseStyle(0).Until(() => game.Story.IsDialogueRunning).ReadDialogues().Seconds(1);
        Gallery.Shot("5-free");
        // These pieces are put in place directly, without the messages and dialogues of a
        // purchase. The hub then has to be told to offer what remains.
        foreach (var piece in (string[])["boxes", "sofa", "floor", "lamp"])
            TestGame.Furnish(game.Hub.activeLevel, piece);
        game.Hub.metagameUIController.OfferWhatIsLeft();
        // The amount is the whole balance, read after syncing. With the coins gone, the attempt to
        // pay for the curtains brings up the message about missing coins.
        Manager.Get<CurrencyManager>().TryToBuyCurrency(game.UntilSynced().Wallet.Coins);
        game.Pay("curtains").Seconds(1);
        Gallery.Shot("6-no-coins");
        game.FollowMessage().Seconds(1);
        Gallery.Shot("7-boosters");
        game.Click("PassiveBoosters/Play").UntilScreen("Minigame").Until(() => game.IsLessonPrompting).Seconds(1);
        Gallery.Shot("8-level");
    }

    [Gallery("guidance/message-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Message()
    {
        var game = TestGame.Start();
        // Set before the room is entered, so the guides are on when the hub looks for a message to
        // show.
        TutorialManager.GuidesInHub = true;
        game.EnterRoom(0).Seconds(1);
    }

    [Gallery("guidance/mask", Aspect = 4f / 3)]
    static void Mask()
    {
        var game = TestGame.InRoom();
        var step = GenericTutorialStepHelper.GenerateNormalStep(game.Find("PlayButton"))
            .AddInfoPanel("tutorial.message.play", "We're short of coins! Win a puzzle to earn some more.");
        // The step points at the hub's play button, so the room must already be open when it is
        // looked up.
        MaskTutorialTemplate.Start(game.Hub.connector.Owner, step);
        game.Seconds(1);
    }

    [Gallery("guidance/answers")]
    static void Answers() => Offer("d.s01e01.fireplace", "Answer1/Pick");

    [Gallery("guidance/pictures")]
    static void Pictures()
    {
        var game = Offer("d.s01e01.boxes", "Slot1/Pick");
        Gallery.Shot("offered");
        game.Click("Slot1/Pick").Seconds(2);
        Gallery.Shot("revealed");
    }

    [Gallery("guidance/telephone")]
    static void Telephone()
    {
        // The call button is pressed only after a number has been picked, with a shot in between.
        var game = Offer("d.s01e01.bookcase", "Number0").Click("Number0").Seconds(0.5);
        Gallery.Shot("selected");
        game.Click("Telephone/Call").Seconds(1);
        Gallery.Shot("calling");
    }

    /// <summary>
    /// The source names the piece the question is about. Passing one also clears the hub, as after
    /// a purchase.
    /// </summary>
    [Gallery("guidance/furniture")]
    static void Furniture() => Offer("d.s01e02.stove.before", "Slot2/Pick", room: 1, source: "stove");

    [Gallery("guidance/coat-de", Locale = "de-DE")]
    static void Coat() => Offer("d.s01e03.wardrobe", "Answer1/Pick", room: 2);

    [Gallery("guidance/bed-21x9", Aspect = 21f / 9)]
    static void Bed() => Offer("d.s01e03.bed.before", "Slot2/Pick", room: 2, source: "bed");

    [Gallery("guidance/guestbook-ru", Locale = "ru-RU")]
    static void Guestbook()
    {
        var game = Offer("d.s02e01.open-guestbook", "Number0", room: 3);
        Gallery.Shot("offered");
        game.Click("Number1").Click("Telephone/Call").Seconds(2.5);
        Gallery.Shot("answered");
    }

    /// <summary>
    /// The option is the element to wait for, and also what the caller clicks next. The dialogue
    /// must be a shipped one, as it is read by name. An empty source means the question does not
    /// follow a purchase, and the hub's buttons stay.
    /// </summary>
    static TestGame Offer(string dialogue, string option, int room = 0, string source = "")
    {
        var game = TestGame.InRoom(room).WithDialogue(dialogue, DialogueObject.ReadShipped(dialogue)!);
        // A style is picked in the story right after its purchase, which has sent the hub and every buy button away.
        if (source != "")
        {
            game.Hub.metagameUIController.HideConnector();
            game.Hub.buyButtons.BuyButtonsSync(BuyItemButton.Hide, null);
        }

        game.Story.StartDialog(dialogue, UtilScript.get.roomCamera, null, source);
        // Reading stops when the option appears, and a second more lets it settle, so callers can
        // shoot at once.
        return game.ReadUntil(option).Seconds(1);
    }
}

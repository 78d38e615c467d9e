/*
 * Shows the story's dialogues on their stage, over the room where they are told. Scenes begin with
 * Tell, which enters the room and starts the dialogue, and then advance line by line to the moment
 * wanted. Some take named pictures on the way; the others end on that moment.
 */
namespace Porchlight.Workbench;

/// <summary>The stage of the story's dialogues, over the rooms.</summary>
static class StoryScenes
{
    [Gallery("story/intro"), Gallery("story/intro-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Intro() => Tell(room: 0, "d.s01e01.intro.01").NextLine().Seconds(1).NextLine().Seconds(1);

    [Gallery("story/carpenter-21x9", Aspect = 21f / 9)]
    static void Carpenter() => Tell(room: 0, "d.s01e01.floor.before").NextLine().Seconds(1);

    [Gallery("story/kitchen-ru", Locale = "ru-RU")]
    static void Kitchen()
    {
        var game = Tell(room: 1, "d.s01e02.start");
        Gallery.Shot("card");
        game.NextLine().NextLine().Seconds(1).NextLine().Seconds(1);
        Gallery.Shot("three");
    }

    // Winnie's long line with a long notice over the room: the notice keeps clear of the bubble and its arrow.
    [Gallery("story/notice-beside-winnie"), Gallery("story/notice-beside-winnie-ru", Locale = "ru-RU")]
    [Gallery("story/notice-beside-winnie-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    [Gallery("story/notice-beside-winnie-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    static void NoticeBesideWinnie()
    {
        var game = Tell(room: 1, "d.s01e02.start").NextLine().Seconds(1.5);
        // The notice comes only after the line has had 1.5 seconds to stand, so both are on screen
        // together.
        Manager.Get<ToastManager>().Enqueue("connection.error.shop", "Something went wrong!");
        game.Seconds(0.6);
    }

    [Gallery("story/guest-room"), Gallery("story/guest-room-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    static void GuestRoom()
    {
        var game = Tell(room: 2, "d.s01e03.start");
        Gallery.Shot("card");
        game.NextLine().Seconds(1).NextLine().Seconds(1);
        Gallery.Shot("guest");
    }

    /// <summary>
    /// Reads on until the first choice can be picked, so the scene does not depend on how many
    /// lines come before it.
    /// </summary>
    [Gallery("story/circles")]
    static void Circles() => Tell(room: 0, "d.s01e01.boxes").ReadUntil("Slot1/Pick").Seconds(1);

    /// <summary>
    /// Starts a shipped dialogue over the given room and lets 1.2 seconds pass, so callers find the
    /// stage already set. The dialogue has to be handed to the game before StartDialog, which asks
    /// for it by name only. The name must be that of a shipped dialogue, since the result is taken
    /// as not null.
    /// </summary>
    static TestGame Tell(int room, string dialogue)
    {
        var game = TestGame.InRoom(room).WithDialogue(dialogue, DialogueObject.ReadShipped(dialogue)!);
        game.Story.StartDialog(dialogue, UtilScript.get.roomCamera, null);
        return game.Seconds(1.2);
    }
}

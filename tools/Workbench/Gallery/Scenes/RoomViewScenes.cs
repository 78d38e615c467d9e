/*
 * Yields the gallery jobs for the rooms, built from the room list instead of from attributes. For
 * each room, Renovation takes one view through all its stages in one game, and two further jobs
 * show the half-done room on a narrow and a wide screen. The stages build on each other: Buy
 * furnishes the view, HalfDone labels what is still on offer, and the finished furniture goes on
 * to the photos and miniatures.
 */
namespace Porchlight.Workbench;

/// <summary>Every room of the room list: shabby, half done, finished in each style, on other screens, its photos and miniatures.</summary>
static class RoomViewScenes
{
    const int Styles = 3;

    static string[] PhotoNames => ["before", "after", "selfie"];

    /// <summary>
    /// Three jobs come from each room, so a list of ten rooms gives thirty, and a room added to the
    /// list is covered without a change here.
    /// </summary>
    public static IEnumerable<GalleryJob> Jobs => RoomList.All.SelectMany(room => JobsFor($"rooms/{room.name}", room.index));

    static GalleryJob[] JobsFor(string name, int index) =>
    [
        new($"{name}/room", () => Renovation(index), GameSetup.Default),
        new($"{name}/4x3", () => HalfDone(Show(index)), new() { Aspect = 4f / 3 }),
        new($"{name}/21x9", () => HalfDone(Show(index)), new() { Aspect = 21f / 9 }),
    ];

    static LevelRepresentationCanvas Show(int index) => TestGame.Start().UntilSynced().ShowRoomView(index);

    static void Renovation(int index)
    {
        var view = Show(index);
        Gallery.Shot("shabby");

        var marks = HalfDone(view);
        Gallery.Shot("half");
        // The name bubbles belong to the half-done picture alone and would otherwise stand over
        // the finished styles.
        marks.Destroy();

        // The count is no real limit: Buy stops by itself once nothing is on offer.
        Buy(view, int.MaxValue);
        // Pieces that are only cleared away are left out, as they have no styles to set or
        // miniatures to show.
        var furniture = view.furnitureList.FindAll(category => !category.IsItemToRemove());
        for (var style = 0; style < Styles; style++)
        {
            furniture.ForEach(category => category.SetItem(style, animate: false));
            TestGame.Current.Frames();
            Gallery.Shot($"style-{style}");
        }

        SavePhotos(view);
        ShowMiniatures(view, furniture);
        Gallery.Shot("miniatures");
    }

    static SceneObject HalfDone(LevelRepBase view)
    {
        // A room with a graph takes its total from there, any other from its furniture list. The
        // division drops the remainder, so 9 pieces give 4 purchases.
        Buy(view, (view.roomGraph?.RoomMaxElements ?? view.furnitureList.Count) / 2);
        var points = view.isUsingGraph
            ? view.GetElementsToBuy().Select(element => element.GetButtonPosition())
            : view.GetCategoriesToBuy().Select(category => category.GetButtonPosition());
        // Offers and button positions are paired by order alone, so both must list the pieces in
        // the same sequence; Zip drops whatever one side has beyond the other.
        var marks = TestGame.OffersOf(view).Zip(points, (id, point) => Mark(NameOf(view, id), view.Owner.ToLocal(point)));
        var layer = Kit.Box("Marks", marks).Spawn(view.Owner);
        TestGame.Current.Frames();
        return layer;
    }

    // The name that the room's price button gives the piece, in the player's language.
    static string NameOf(LevelRepBase view, string id) => Texts.Get($"{view.Owner.Name}.{id}", id);

    // A name takes one line as long as the bubble can widen for it, and two beyond that; a word is never broken.
    static SceneObject Mark(string name, Vector3 point)
    {
        var caption = Kit.Caption(name, MarkWidth, Kit.SmallSize);
        // The caption is first built at the least width just to measure its text: a preferred
        // width of 100 gives 190, 250 stays 250, and 400 is held to 320 and wraps. The bubble adds
        // 30 to the result.
        var width = Math.Clamp(caption.Require<Label>().PreferredWidth, MarkWidth, WidestMark);
        return Kit.Bubble(width + MarkRoom, 100, caption.Sized(width, MarkLines)).At(point.X, point.Y + 75);
    }

    const float MarkWidth = 190;
    const float WidestMark = 320;
    const float MarkRoom = 30;
    const float MarkLines = 76;

    static void Buy(LevelRepBase view, int count)
    {
        // The offers are asked for anew each round, since a purchase changes them, and an empty
        // list ends the loop before the count is reached. Styles go round as 0, 1, 2, 0, so a
        // half-done room shows a mixture.
        for (var bought = 0; bought < count && TestGame.OffersOf(view) is [var next, ..]; bought++)
            TestGame.Furnish(view, next, bought % Styles);
        TestGame.Current.Seconds(1);
    }

    static void SavePhotos(LevelRepresentationCanvas view)
    {
        Texture[]? photos = null;
        view.GetOutroPhotos(taken => photos = taken);
        // The photos arrive through a callback, so frames must run until it has filled the
        // variable. They are then named by position: before, after, selfie.
        TestGame.Current.Until(() => photos is not null);
        foreach (var (name, photo) in PhotoNames.Zip(photos!))
            File.WriteAllBytes(Gallery.NextFile($"photo-{name}"), photo.EncodePng());
    }

    static void ShowMiniatures(LevelRepBase view, List<PlacablesList> furniture)
    {
        // The cards run piece by piece and, within a piece, style by style. With 4 * 3 = 12
        // columns a row holds four pieces, each with its three styles side by side.
        var cards =
            from category in furniture
            from style in Enumerable.Range(0, Styles)
            let picture = new Image { Sprite = category.GetMiniature(style), KeepsAspect = true }
            select Kit.Card(150, 150, Kit.Box("Miniature", 124, 124).With(picture));
        Kit.Cover("Sheet", new(0.17f, 0.15f, 0.33f)).Containing(Kit.Grid(4 * Styles, new(150, 150), 8, cards)).Spawn(view.Owner);
        TestGame.Current.Frames();
    }
}

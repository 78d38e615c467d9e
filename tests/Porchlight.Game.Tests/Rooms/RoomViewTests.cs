/*
 * Tests the room as it is drawn: which pieces and buy buttons it shows, how styles are tried and
 * taken back, the outro photos, the clock and the checks on room files. Most tests open a tiny
 * room with ShowRoomView, buy through TestGame.Furnish, let a second pass for the animations and
 * compare Shown with a list of piece names. The last two walk through the shipped rooms, buying
 * whatever is offered until nothing is left.
 */
using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class RoomViewTests
{
    /// <summary>
    /// The pieces seen in the plain room before anything is bought.
    /// </summary>
    const string Shabby = "a-shabby c-shabby cobweb dog";

    [GameFact]
    public void Three_categories_are_offered_in_order_as_their_requirements_are_met()
    {
        var view = Start(Plain).ShowRoomView(0);
        Assert.Equal(["a", "c", "d"], TestGame.OffersOf(view));

        TestGame.Furnish(view, "a");

        // "b" requires "a", so it appears once "a" is bought and goes ahead of "c", in the order
        // of the room file.
        Assert.Equal(["b", "c", "d"], TestGame.OffersOf(view));
        Assert.False(view.CanBuyCategory("e"));
    }

    [GameFact]
    public void Purchases_change_the_room_and_its_followers_and_show_again_on_return()
    {
        // "cat" takes the dog's place with style 1 of "a", "vase" replaces "cobweb" once "a" is
        // bought, and buying "c" only removes its shabby piece.
        const string Furnished = "a-1 vase cat glow";
        var game = Start(Plain);
        var view = game.ShowRoomView(0);
        Assert.Equal(Shabby, Shown(view));

        TestGame.Furnish(view, "a", style: 1);
        TestGame.Furnish(view, "c");
        game.Seconds(1);
        Assert.Equal(Furnished, Shown(view));

        // Enabling the view again makes it show the room anew, and so does the new view below;
        // both must arrive at the same pieces without the animations.
        view.Enable(false);
        view.Enable(true);
        Assert.Equal(Furnished, Shown(view));
        Assert.Equal(Furnished, Shown(game.ShowRoomView(0)));
    }

    [GameFact]
    public void Pictures_whose_atlas_comes_late_fill_in_their_places_when_it_arrives()
    {
        List<Action<SpriteAtlas>> waiting = [];
        // The handler must be added before the room is built, or the request would be missed. It
        // keeps the callbacks for this one atlas and answers none, which stands for a slow
        // download.
        SpriteAtlas.Requested += (tag, onReady) => waiting.AddRange(tag == "tiny-scenery" ? [onReady] : []);
        var game = Start(Plain.Replace("\"kind\": \"room\",", "\"kind\": \"room\", \"atlas\": \"tiny-scenery\","));
        var view = game.ShowRoomView(0);
        // The two shabby pieces do not come from the atlas and show at once; "cobweb" and "dog"
        // must stay hidden until their pictures arrive.
        Assert.Equal("a-shabby c-shabby", Shown(view));

        var square = Files(Plain).ReadBytes("vase.svg");
        // One picture serves all five names, since only the names are compared.
        SpriteAtlas atlas = new("tiny-scenery", [.. "cobweb vase cat dog glow".Split(' ').Select(name => Sprite.Decode(name, square)!)]);
        waiting.ForEach(supply => supply(atlas));
        game.Frames();
        Assert.Equal(Shabby, Shown(view));

        TestGame.Furnish(view, "a", style: 1);
        game.Seconds(1);
        Assert.Equal("a-1 c-shabby vase cat glow", Shown(view));
    }

    [GameFact]
    public void A_style_that_was_only_tried_is_taken_back_whole()
    {
        var game = Start(Plain);
        var view = game.ShowRoomView(0);
        var category = view.GetListByName("a")!;
        // The memento has to be made before the first style is tried, because Restore returns to
        // the state at that moment.
        var memento = category.CreateMemento();

        category.SetItem(1, animate: true);
        game.Seconds(0.1);
        // The second style comes 0.1 seconds into the animation of the first, so the fading of
        // "a-1" is cut short.
        category.SetItem(2, animate: true);
        game.Seconds(1);
        // Trying a style is not buying it: "glow" comes with the style, but "cobweb" stays because
        // it waits for the purchase of "a".
        Assert.Equal("a-2 c-shabby cobweb dog glow", Shown(view));
        category.SetItem(1, animate: false);
        // Shown without animation, "a-1" must be fully opaque and keep nothing of its interrupted
        // fade.
        Assert.Equal(1, view.Owner.FindChildRecursively("a-1")!.Require<Image>().AlphaInScene);

        memento.Restore();
        Assert.Equal(Shabby, Shown(view));
    }

    [GameFact]
    public void An_open_room_follows_the_servers_copy()
    {
        var view = Start(Plain).ShowRoomView(0);

        Records.LoadPlayerLevels("""{"0":{"boughtItems":["a"],"placedItems":{"a":2}}}""", isForced: true);

        // The same view is checked without being opened again, so it has to react to the loaded
        // record. The dog stays, as the cat belongs to style 1 only.
        Assert.Equal("a-2 c-shabby vase dog glow", Shown(view));
    }

    [GameTheory]
    [InlineData(Plain, 4f / 3)]
    [InlineData(Plain, 21f / 9)]
    [InlineData(Graph, 4f / 3)]
    [InlineData(Graph, 21f / 9)]
    public void A_buy_button_stays_on_its_point_of_the_room_on_any_screen(string layout, float aspect)
    {
        // The layout is set before the start because this test starts the game itself, to choose
        // the aspect.
        Use(layout);
        var view = TestGame.Start(new() { Aspect = aspect }).ShowRoomView(0);

        var point = view.isUsingGraph ? view.GetElementsToBuy()[0].GetButtonPosition() : view.furnitureList[0].GetButtonPosition();

        // The button's point is turned back into the room's own coordinates, where it must be 200,
        // 200 whatever the aspect; rounding absorbs small float errors.
        Assert.Equal(new(200, 200), Vector2.Round(view.Owner.ToLocal(point).XY()));
    }

    [GameFact]
    public void The_photos_show_before_after_and_the_visitor_and_leave_the_room_as_it_was()
    {
        var game = Start(Plain);
        var view = game.ShowRoomView(0);
        TestGame.Furnish(view, "a");
        game.Seconds(1);
        Texture[]? photos = null;

        view.GetOutroPhotos(taken => photos = taken);
        game.Until(() => photos is not null).Frames();

        var side = (int)Screen.Height;
        Assert.All(photos!, photo => Assert.Equal((side, side), (photo.Width, photo.Height)));
        // The first photo is red at its centre, with the shabby piece, and the second blue, with
        // the bought one.
        Assert.Equal([new(1, 0, 0), new(0, 0, 1)], photos![..2].Select(photo => photo.GetPixel(side / 2, side / 2)));
        // The third photo repeats the second with the visitor added, so the two are compared at a
        // spot right of the centre where the visitor stands.
        Assert.NotEqual(photos[1].GetPixel(side * 3 / 4, side / 4), photos[2].GetPixel(side * 3 / 4, side / 4));
        // Taking the photos must leave no copy of the room behind, not even an inactive one.
        Assert.Same(view, Assert.Single(World.FindAll<LevelRepBase>(includeInactive: true)));
        Assert.True(view.CanChangeCategory("a"));
    }

    // Pieces may stand anywhere across the stage; a photo that framed only its middle cut off what stands at the sides.
    [GameFact]
    public void The_photos_frame_pieces_that_stand_near_the_sides_of_the_stage()
    {
        const string sides = """
            { "kind": "room", "layers": [{ "category": "a", "at": [250, 440] }, { "category": "b", "at": [1470, 440] }] }
            """;
        var game = Start(sides);
        var view = game.ShowRoomView(0);
        TestGame.Furnish(view, "a");
        TestGame.Furnish(view, "b");
        game.Seconds(1);
        Texture[]? photos = null;

        view.GetOutroPhotos(taken => photos = taken);
        game.Until(() => photos is not null).Frames();

        // The photo is a square of the stage 1440 high, about the middle of its 1920 x 1080 that all screens show.
        var side = (int)Screen.Height;
        // Turns a stage x into a photo column. The square starts at (1920 - 1440) / 2 = 240, so
        // with a side of 1440 the stage positions 350 and 1570 fall on columns 110 and 1330.
        int At(float stageX) => (int)((stageX - (1920 - 1440) / 2f) * side / 1440);
        var (before, after) = (photos![0], photos[1]);
        Assert.All([At(350), At(1570)], x => Assert.Equal((new Color(0, 0, 1), false),
            (after.GetPixel(x, side / 2), before.GetPixel(x, side / 2) == new Color(0, 0, 1))));
    }

    [GameFact]
    public void The_clock_runs_clockwise_and_calls_the_hour()
    {
        var game = Start(Plain);
        // Aims at 14:45 on the following day, so the skip goes forward whatever the time is now.
        game.Skip(Clock.Now.Date.AddDays(1).AddHours(14.75) - Clock.Now);
        var clock = game.ShowRoomView(0).Owner.FindInChildren<ClockSim>()!;
        var calls = 0;
        clock.Owner.Require<Animator>().StateEntered.Add(state => calls += state.Name == "Call" ? 1 : 0);
        // The hour hand turns 30 degrees an hour: 14.75 × 30 = 442.5, of which the half is
        // dropped. The minute hand turns 6 degrees a minute: 45 × 6 = 270.
        Assert.Equal((442, 270), (clock.hour.LocalAngle, clock.minutes.LocalAngle));
        // At a quarter to, the tip of the minute hand must lie left of its pivot. This catches a
        // hand that has the right angle but turns the wrong way.
        Assert.True(clock.minutes.ToWorld(new(0, 100, 0)).X < clock.minutes.Position.X - 0.5f);

        game.Skip(TimeSpan.FromMinutes(15)).Seconds(5);

        // A quarter of an hour later it is 15:00, three on the dial, so the bird's state is
        // entered three times within the five seconds.
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Each row breaks one thing in the plain room by replacing text. The first string must occur
    /// there exactly as written, or the file stays sound and the test fails.
    /// </summary>
    [GameTheory]
    [InlineData("\"requires\": [\"a\"]", "\"requires\": [\"b\"]", "\"b\" can never be bought")]
    [InlineData("\"requires\": [\"a\"]", "\"require\": [\"a\"]", "require")]
    [InlineData("\"until\": \"a\"", "\"until\": \"z\"", "\"z\" is no category")]
    [InlineData("\"with\": \"a-1\"", "\"with\": \"a-3\"", "\"a-3\" is no style")]
    [InlineData("\"category\": \"d\"", "\"category\": \"desk\"", "desk-0")]
    [InlineData("\"layers\"", "\"tiers\": [[[\"a\"]]], \"layers\"", "\"b\" stands in no tier")]
    public void A_faulty_room_file_is_refused_by_name(string sound, string faulty, string complaint)
    {
        var game = Start(Plain);

        Assert.Null(Files(Plain.Replace(sound, faulty)).LoadAsset<SceneObject>("room"));
        Assert.Contains(game.LogLines, line => line.Contains("cannot be built") && line.Contains(complaint));
    }

    [GameFact]
    public void Every_shipped_room_can_be_fetched_and_finished()
    {
        var game = TestGame.Start().UntilSynced();
        foreach (var room in RoomList.All)
        {
            var view = game.ShowRoomView(room.index);
            // The offers are read again after each purchase. A room that ran out of offers too
            // early would end the loop with categories that cannot be changed, which the check
            // below catches.
            while (TestGame.OffersOf(view) is [var next, ..])
                TestGame.Furnish(view, next);

            Assert.All(view.furnitureList, category => Assert.True(view.CanChangeCategory(category.name)));
        }
    }

    // The guest room's morning brings the key, and the guestbook closes the study; whatever else the player picks first.
    [GameTheory, InlineData("s01e03", "curtains"), InlineData("s02e01", "open-guestbook")]
    public void A_room_whose_last_purchase_turns_the_story_offers_it_only_once_all_else_is_bought(string room, string last)
    {
        var game = TestGame.Start().UntilSynced();
        var view = game.ShowRoomView(RoomList.All.Single(entry => entry.name == room).index);
        // A graph also counts tasks that are not furniture, so its own total is used; a plain room
        // counts its categories.
        var things = view.isUsingGraph ? view.roomGraph.RoomMaxElements : view.furnitureList.Count;
        var bought = new List<string>();
        while (TestGame.OffersOf(view) is [var next, ..] offers)
        {
            // With n things in the room, the closing one may be on offer only when n - 1 have been
            // bought; until then its mere appearance fails the test.
            Assert.True(!offers.Contains(last) || bought.Count == things - 1, $"{last} offered after only {string.Join(", ", bought)}");
            TestGame.Furnish(view, next);
            bought.Add(next);
        }

        // Also fails when the offers dry up early, since the loop above would then end without
        // having bought everything.
        Assert.Equal((things, last), (bought.Count, bought[^1]));
    }
}

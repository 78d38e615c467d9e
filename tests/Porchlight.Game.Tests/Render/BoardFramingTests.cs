namespace Porchlight.Tests.RenderTests;

public class BoardFramingTests
{
    // A point or two of slack for the rounding of the layout.
    const float Slack = 2;

    // Rows below a deep level's window and the next sublevel of a multi-level board were drawn under the frame and off the screen,
    // and a sliver of the rows beyond a deep level's window showed beside its beams.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void Every_campaign_board_lies_inside_its_frame_and_the_frame_inside_the_screen(float aspect)
    {
        var game = TestGame.Start(new() { Aspect = aspect });
        game.FrameSeconds = Clock.LongestStep;
        var faults = new List<string>();
        foreach (var level in LevelMap.Read("levelMap"))
        {
            game.EnterLevel(level.levelNumber).UntilSettled().Seconds(1.5);
            game.Frames(1, () => Display.Screenshot(320, (int)(320 / aspect)));
            faults.AddRange(FaultsOf(level.levelNumber));
            game.LevelScreen.QuitMinigame();
            game.Seconds(1);
        }

        Assert.Empty(faults);
    }

    // A hole in the middle of a board showed the scenery in a wooden frame of its own, like an empty picture frame.
    [GameFact]
    public void The_backing_fills_the_holes_that_the_cells_close_in_and_leaves_the_notches_open()
    {
        TestGame.OnBoard("""
            #  R  G  #  B
            Y  #  #  R  G
            B  G  #  Y  R
            #  Y  B  G  #
            """);

        var backing = World.Find<SlotRendererMatchThree>()!.Owner.Require<SlotRenderer>().slots;
        Assert.Equal([new(1, 2), new(2, 2), new(2, 1)], backing.Except(Slot.all.Keys).ToHashSet());
        Assert.Equal(Slot.all.Count + 3, backing.Count);
    }

    static IEnumerable<string> FaultsOf(int level)
    {
        var camera = GameCamera.camera;
        var shown = ShownPart(camera);
        if (LevelDesign.selected.IsMultiLevel && Mask.GetFloat("_Blur") != 0)
            yield return $"level {level}: the rest of the board shows blurred around the sublevel in play";
        if (!Inside(shown, new(Vector2.Zero, Screen.Size)))
            yield return $"level {level}: the frame {shown} leaves the screen {Screen.Size}";

        // The hard scenery's bolt stood behind the board, and the widest boards hid it.
        if (World.Find<MinigameBackground>() is { hardLevelElements.Active: true } scenery)
        {
            var bolt = Canvas.ScreenRectOf(scenery.hardLevelElements.FindAllInChildren<Image>().Single(image => image.Owner.Name == "Bolt").Owner);
            if (!Inside(bolt, new(Vector2.Zero, Screen.Size)) || Meets(bolt, shown))
                yield return $"level {level}: the hard level's bolt at {bolt} leaves the screen or meets the board {shown}";
        }

        var framed = World.Find<SlotRendererMatchThree>()!.Owner.Require<SlotRenderer>().slots;
        foreach (var (cell, slot) in Slot.all)
        {
            if (!framed.Contains(cell))
                yield return $"level {level}: the cell {cell} lies outside the frame";
            var middle = camera.WorldToScreen(slot.Owner.Position).XY();
            var box = Rect.Around(middle, new Vector2(Project.main.slot_offset * Screen.Height / (2 * camera.Size)));
            if (Slot.AllActive.ContainsKey(cell) && !Inside(box, shown))
                yield return $"level {level}: the cell {cell} in play at {box} is cut by the frame {shown}";
            else if (!Slot.AllActive.ContainsKey(cell) && Meets(box, shown))
                yield return $"level {level}: the cell {cell}, which is not in play, shows at {box} within {shown}";
            if (slot.chip is { } chip && !chip.Owner.IsUnseenInScene && !Slot.AllActive.ContainsKey(cell) && shown.Contains(middle))
                yield return $"level {level}: the chip of {cell} shows outside the frame";
        }
    }

    // What the screen may show of the board: a multi-level board through the level screen's mask, any other within the camera's clip.
    static Rect ShownPart(Camera camera)
    {
        if (LevelDesign.selected.IsMultiLevel)
        {
            var edges = Mask.GetVector("_LBRT");
            return Rect.Between(new Vector2(edges.X, edges.Y) * Screen.Size, new Vector2(edges.Z, edges.W) * Screen.Size);
        }

        var clip = Assert.NotNull(camera.Clip);
        var (corner, opposite) = (camera.WorldToScreen(clip.Min.WithZ()).XY(), camera.WorldToScreen(clip.Max.WithZ()).XY());
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    static Material Mask => MultiLevel.minigameConnector!.multilevelRectMask.Material!;

    // More than a sliver of rounding in both directions.
    static bool Meets(Rect a, Rect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y) > Slack;

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Top <= outer.Top + Slack;
}

namespace Porchlight.Workbench;

/// <summary>
/// What a picture of the gallery must not show of a board in play: any of it beyond a deep level's beams, a chip that reaches over
/// the frame, two chips at rest on each other, or a notice on the frame.
/// </summary>
static class BoardCheck
{
    // A chip's picture leaves a clear margin at its sides, as the pictures of the screens do.
    const float ArtMargin = 0.1f;
    const float SlackPoints = 2;

    /// <param name="texts">The texts of the picture that no dim of a popup lies over.</param>
    public static IEnumerable<string> Faults(IEnumerable<Label> texts)
    {
        if (!IsDrawn())
            return [];
        var camera = GameCamera.camera;
        var slack = SlackPoints * 2 * camera.Size / Screen.Height;
        return BeyondTheBeams(camera, slack).Concat(ChipFaults(camera, slack)).Concat(TextsOverTheFrame(camera, texts));
    }

    /// <summary>A notice, such as the shuffle's, stands over the board's cells or beside the board, not on its frame.</summary>
    static IEnumerable<string> TextsOverTheFrame(Camera camera, IEnumerable<Label> texts)
    {
        texts = texts.Where(label => label.Owner.FindInParents<Toast>() is not null);
        // A board lowered under the interface may be hidden by a screen of its own.
        if (!BoardCameras.IsRaised || World.Find<SlotRendererMatchThree>()?.Owner.Find<MeshRenderer>() is not { IsRunning: true } frame
            || Shown(frame, camera) is not { } outer)
            return [];
        var (board, cells) = (OnScreen(outer, camera), GameCamera.CellsOnScreen());
        return
            from label in texts
            from line in label.WordBoxes.Select(line => Canvas.ScreenRectOf(label.Owner, line))
            where Meets(line, board) && !Holds(cells, line)
            select $"the text {LayoutCheck.PathOf(label.Owner)} \"{label.PlainText.ReplaceLineEndings(" ")}\" at {Show(line)} " +
                $"lies on the board's frame {Show(board)} around its cells {Show(cells)}";
    }

    static bool IsDrawn() =>
        GameCamera.main.Exists() && GameCamera.camera is { IsRunning: true, Enabled: true, Far: >= 0 }
        && SessionInfo.current is { design.IsMultiLevel: false } && Slot.AllActive.Count > 0;

    /// <summary>Whatever the board's camera draws past the edge of a deep level's window, where a beam lies across it.</summary>
    static IEnumerable<string> BeyondTheBeams(Camera camera, float slack)
    {
        if (SessionInfo.current.design is not { deep: true } || World.Find<DeepLevelEdges>() is not { top.Active: true } window)
            yield break;

        // At the very end of the board the beam has faded and the frame is the edge.
        var (bottom, top) = (Edge(window.bottom), Edge(window.top));
        foreach (var renderer in World.FindAll<Renderer>().Where(renderer => IsBoardPiece(renderer, camera)))
        {
            if (Shown(renderer, camera) is not { } box)
                continue;
            if (bottom is { } low && box.Y < low - slack)
                yield return $"{Name(renderer)} shows at {Show(box, camera)}, below the bottom beam at {Show(low, camera)}";
            if (top is { } high && box.Top > high + slack)
                yield return $"{Name(renderer)} shows at {Show(box, camera)}, above the top beam at {Show(high, camera)}";
        }
    }

    static float? Edge(SceneObject edge) => edge.Require<DeepEdgeLook>().beam.Alpha >= 1 ? edge.Position.Y : null;

    static bool IsBoardPiece(Renderer renderer, Camera camera) =>
        renderer is { IsRunning: true, Enabled: true, IgnoresClip: false } and not EffectRenderer && !renderer.Owner.IsUnseenInScene
        && camera.Sees(renderer.Owner);

    // The part of what a renderer draws that the camera's clip lets through, if any.
    static Rect? Shown(Renderer renderer, Camera camera)
    {
        var bounds = renderer.Bounds;
        if (!(bounds.Size.X > 0 && bounds.Size.Y > 0))
            return null;
        var (min, max) = (bounds.Min.XY(), bounds.Max.XY());
        if (camera.Clip is { } clip)
            (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
        return max.X > min.X && max.Y > min.Y ? Rect.Between(min, max) : null;
    }

    /// <summary>A chip at rest in its cell, or jostled by a blast, keeps inside the cells and off its neighbours.</summary>
    static IEnumerable<string> ChipFaults(Camera camera, float slack)
    {
        var cell = Project.main.slot_offset;
        var chips = ILiveContent.GetAll<IChip>(IsInPlace).Select(chip => (chip, box: ArtOf(chip))).Where(entry => entry.box is not null)
            .Select(entry => (entry.chip, box: entry.box!.Value)).ToList();
        foreach (var (chip, box) in chips)
        {
            var middle = chip.slot!.Owner.Position.XY();
            foreach (var side in Utils.straightSides.Where(side => Slot.HasActiveSlot(chip.slot.position + side.ToInt2()) is null))
            {
                var overhang = side switch
                {
                    Side.Left => middle.X - cell / 2 - box.X,
                    Side.Right => box.Right - (middle.X + cell / 2),
                    Side.Bottom => middle.Y - cell / 2 - box.Y,
                    _ => box.Top - (middle.Y + cell / 2),
                };
                if (overhang > slack)
                    yield return $"the chip of {chip.slot.position} at {Show(box, camera)} reaches over the frame on its {side} side";
            }
        }

        for (var i = 0; i < chips.Count; i++)
        {
            for (var j = i + 1; j < chips.Count; j++)
            {
                if (Overlap(chips[i].box, chips[j].box) is var (width, height) && width > slack && height > slack)
                    yield return $"the chips of {chips[i].chip.slot!.position} and {chips[j].chip.slot!.position} lie on each other";
            }
        }
    }

    // At rest in its cell, or jostled there by a blast; not falling, swapping, flying, leaving or arriving, which all have their ways.
    static bool IsInPlace(IChip chip) =>
        chip is { isActiveContent: true, slot: not null, velocity: 0 } && chip.destroyable is not { destroying: true }
        && (chip.impuls != Vector3.Zero || chip.Owner.LocalPosition == Vector3.Zero)
        && !chip.Owner.IsUnseenInScene && Slot.HasActiveSlot(chip.slot.position) is not null;

    // The chip's own picture, without the glows and flashes that an effect hangs on it, and at its resting size: a chip's clips
    // may swell it for a moment as it pops up or lands, which moves nothing.
    static Rect? ArtOf(IChip chip)
    {
        if (chip.Owner.FindChild(ContentTemplate.Icon) is not { } icon
            || icon.Find<SpriteRenderer>() is not { Sprite: not null, IsRunning: true } picture
            || icon.LocalScale.XY() is not { X: not 0, Y: not 0 } swelling)
            return null;
        var bounds = picture.Bounds;
        var size = bounds.Size.XY() / Vector2.Abs(swelling);
        return Rect.Around(bounds.Center.XY(), size * (1 - 2 * ArtMargin));
    }

    static (float, float) Overlap(Rect a, Rect b) =>
        (MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X), MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y));

    static bool Meets(Rect a, Rect b) => Overlap(a, b) is var (width, height) && width > SlackPoints && height > SlackPoints;

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - SlackPoints && inner.Right <= outer.Right + SlackPoints
        && inner.Y >= outer.Y - SlackPoints && inner.Top <= outer.Top + SlackPoints;

    static string Name(Renderer renderer) => LayoutCheck.PathOf(renderer.Owner);

    static Rect OnScreen(Rect world, Camera camera)
    {
        var (a, b) = (camera.WorldToScreen(world.Min.WithZ()).XY(), camera.WorldToScreen(world.Max.WithZ()).XY());
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static string Show(Rect world, Camera camera) => Show(OnScreen(world, camera));

    static string Show(Rect box) => $"({box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0})";

    static string Show(float worldY, Camera camera) => $"y {camera.WorldToScreen(new Vector3(0, worldY, 0)).Y:0}";
}

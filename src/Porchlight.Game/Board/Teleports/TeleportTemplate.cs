namespace Porchlight.Board;

/// <summary>A teleport: a violet gate that swallows chips, and a teal one that lets them out.</summary>
public static class TeleportTemplate
{
    const string Light = "Light";
    const string Ring = "Ring";
    const float EdgeY = -Match3Scene.CellSize / 2;

    // The ring lies on the board with its light, under the chips: over them it covered the faces of the chips beside the gate.
    const int RingOrder = 21;

    static readonly AnimationClip pass = new AnimationClip(Teleport.PassClip, 0.25f)
        .Scale(Ring, (0, 1), (0.06f, 1.16f, Ease.OutQuad), (0.25f, 1))
        .ScaleY(Light, (0, 1), (0.06f, 1.5f, Ease.OutQuad), (0.25f, 1));

    static readonly AnimationClip shimmer = new AnimationClip("Shimmer", 2).Fade("", (0, 1), (1, 0.6f), (2, 1)).Looping();

    public static SceneObject Build()
    {
        var enter = Gate("Enter", "board/gate-in", Color.Hex(0xe58cff));
        var exit = Gate("Exit", "board/gate-out", Color.Hex(0x6ff5e6)).Turned(180);
        return new SceneObject(Teleport.TemplateName)
            .Containing(enter, exit)
            .With(new Teleport { enter = enter, exit = exit, moving = AudioClip.LoadTakes("sounds/teleport") }, new AudioSource())
            .OnLayer(Layers.Match3);
    }

    static SceneObject Gate(string name, string ring, Color light) => new SceneObject(name)
        .Containing(
            new SceneObject(Light)
                .With(new SpriteRenderer { Sprite = Sprite.Load("board/gate-light"), Color = light, SortingLayer = SortingLayers.SlotBack })
                .With(new ClipPlayer { AutoPlay = shimmer })
                .At(0, EdgeY),
            new SceneObject(Ring)
                .With(new SpriteRenderer { Sprite = Sprite.Load(ring), SortingLayer = SortingLayers.SlotBack, SortingOrder = RingOrder })
                .At(0, EdgeY))
        .With(new ClipPlayer { Clips = [pass] });
}

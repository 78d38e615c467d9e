/*
 * Builds the templates of the crate and the bush, which share one construction and differ in
 * class, art and sound. Build fills the box's list of layer pictures, hangs them under the icon
 * beside a masked backing, and adds the animator whose clip finds the windows by their path. The
 * object names in Layer and Panel therefore have to agree.
 */
namespace Porchlight.Blockers;

/// <summary>The crate and the bush.</summary>
public static class BoxTemplates
{
    const string Idle = "Idle";
    const float PreviewScale = 0.56f;

    public static IEnumerable<SceneObject> All() =>
    [
        .. Build(new Box(), "crate", "wood").Bursting(Color.White, "blockers/splinter").Out(out var crate).WithGoal("blockers/crate-1"),
        GoalTemplates.Collect("AllBoxesGoal", crate, "blockers/crate-1", all: true),
        .. Bush().Bursting(Color.White, "blockers/leaf").WithGoal("blockers/bush-1"),
    ];

    static SceneObject Bush()
    {
        var bush = new BushWithGoal();
        // Pointing at itself only makes the field non-null: Box.Release gives up when it is set,
        // BushWithGoal.Release when it is not.
        bush.spawned = bush;
        return Build(bush, "bush", "leaves");
    }

    static SceneObject Build(Box box, string look, string sound)
    {
        var template = BlockerTemplate.Build(box, $"blockers/{look}-1", sound).WithUnseenIcon().With(new Animator(Panel(box.GetLayerCount())));
        box.allowedChips = [ChipNames.Plain, ChipNames.LineH, ChipNames.LineV, ChipNames.Plus, ChipNames.GrayBomb, ChipNames.Rocket];
        // The order matters, since Box.ShowLayer takes the picture of layer n from index n - 1.
        box.boxLayers = [.. Enumerable.Range(1, box.GetLayerCount()).Select(layer => Layer(layer, look))];
        template.Child(ContentTemplate.Icon).Containing([.. box.boxLayers.Select(picture => picture.Owner), Backing(look)]);
        return template;
    }

    /// <summary>
    /// The mask has the shape of the box's inside and bounds the preview sprites, which BoxLayer
    /// sets to show only inside a mask.
    /// </summary>
    static SceneObject Backing(string look) => BlockerTemplate.Picture("Backing", $"blockers/{look}-inside", 0, SortingLayers.Chips)
        .With(new SpriteMask { Sprite = Sprite.Load($"blockers/{look}-inside") });

    static BoxLayer Layer(int layer, string look)
    {
        var window = new SceneObject("Window").Scaled(PreviewScale).OnLayer(Layers.Match3);
        var foil = BlockerTemplate.Picture("Foil", "blockers/foil", order: -1);
        var picture = new BoxLayer { parentToSpawn = window, foil = foil };
        BlockerTemplate.Picture($"Layer{layer}", $"blockers/{look}-{layer}").Containing(window, foil).With(picture).Inactive();
        return picture;
    }

    static StateMachine Panel(int layers)
    {
        var peek = new AnimationClip("Peek", 0.35f);
        // One clip scales the windows of all layers, so the same trigger serves whichever picture
        // is active.
        for (var layer = 1; layer <= layers; layer++)
            peek.Scale($"{ContentTemplate.Icon}/Layer{layer}/Window", 0.6f, 1, Ease.OutBack);
        return new StateMachine(Idle).State(peek, then: Idle).On(Box.ShowTrigger, to: peek.Name);
    }
}

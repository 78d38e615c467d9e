/*
 * Builds the dust with its collection goal and, separately, the counter that DustManager clones.
 * The counter's clip is registered under DustManager.UpdateClip, the name Show plays, and it
 * scales the child called Sign, so the child and the clip have to agree on that name.
 */
namespace Porchlight.Blockers;

/// <summary>The dust, its number and its goal.</summary>
public static class DustTemplates
{
    const string Art = "blockers/dust";
    const string Sign = "Sign";

    public static SceneObject[] All()
    {
        var dust = ContentTemplate.Build(nameof(Dust), new Dust { destroy = AudioClip.LoadTakes("sounds/dust_puff") }, Art)
            .Bursting(Color.Hex(0xab9f9f), "fx/puff");
        return [dust, GoalTemplates.Collect("DustGoal", dust, Art, all: true)];
    }

    public static SceneObject Counter()
    {
        var number = new Label { FontSize = 36, Outline = Color.Hex(0x1d1033), OutlineWidth = 0.12f };
        return new SceneObject("DustCounter")
            .Containing(BoardPieces.Number(Sign, number, SortingLayers.SlotFront, order: 1))
            .Animated(new AnimationClip(DustManager.UpdateClip, 0.3f).Scale(Sign, 1.6f, 1, Ease.OutBack))
            .OnLayer(Layers.Match3);
    }
}

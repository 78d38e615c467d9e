/*
 * Builds the object behind ScoreEffect: a world canvas on Sign holds the label, and one clip
 * scales, lifts and fades Sign as a whole.
 */
namespace Porchlight.Render;

/// <summary>A number that pops up, rises and fades.</summary>
public static class ScoreTemplate
{
    /// <summary>
    /// The clip finds its object by this name, so both have to use it.
    /// </summary>
    const string Sign = "Sign";
    /// <summary>
    /// The pop ends at 0.22 and the fade starts at 0.55, which leaves the last 0.3 seconds for
    /// fading.
    /// </summary>
    const float Seconds = 0.85f;
    /// <summary>
    /// Flights sort in the same layer, at 12 at most.
    /// </summary>
    const int OverFlights = 20;

    public static SceneObject Build()
    {
        var label = new Label
        {
            FontSize = 34,
            Weight = FontWeight.ExtraBold,
            Outline = Color.Hex(0x1d1033),
            OutlineWidth = 0.11f,
            Wraps = false,
            IsRayTarget = false,
        };
        var canvas = new Canvas { Mode = CanvasMode.World, SortingLayer = SortingLayers.Foreground, SortingOrder = OverFlights };
        // ScoreEffect gets the very label that is placed here, so SetScore changes the text on
        // show.
        return new SceneObject("ScoreEffect")
            .Containing(new SceneObject(Sign).Scaled(1 / Sprite.ReferencePixelsPerUnit).With(canvas).Containing(
                new SceneObject("Label")
                    .With(label, new SetSpriteColor { target = LookSetter.Target.Text })
                    .Change(text => text.Rect.Size = new(300, 60))))
            .With(new ScoreEffect { label = label })
            .Animated(new AnimationClip(AnimationEffect.clipName, Seconds)
                .Scale(Sign, 0.3f, 1, Ease.OutBack, end: 0.22f)
                .MoveY(Sign, 0, 0.55f, Ease.OutQuad)
                .Fade(Sign, 1, 0, Ease.InQuad, start: 0.55f))
            .OnLayer(Layers.Effects);
    }
}

/*
 * Plays a one-off burst over the canvas for a piece of furniture. Play copies the template that
 * Build describes, fits its emitters to the size of the piece, places the copy and has it
 * destroyed later. Surfaces, known by their Recolor trigger, get neither dust nor punch.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The ring, dust and sparks with which a piece of furniture settles into the room, or rubbish leaves it.</summary>
public static class PlacingEffect
{
    const string TemplatePath = "Rooms/PlacingEffect";
    const float LifeSeconds = 5;

    static readonly Vector2 largestArea = new(1500, 700);

    static readonly AnimationClip ripple = new AnimationClip("Ripple", 0.55f).Scale("", 0.2f, 1, Ease.OutCubic).Fade("", 1, 0, Ease.InQuad);

    public static void Play(PlacablesList furniture)
    {
        var canvas = Manager.Get<CanvasManager>().canvas.Owner;
        var effect = Templates.Load(TemplatePath).Copy();
        var isSurface = furniture.animationTriggerName == AnimatedParent.Recolor;
        // Takes four fifths of the piece, capped on each axis: 1000 by 500 gives 800 by 400, while
        // 3000 by 1000 would give 2400 by 800 and is held to 1500 by 700.
        var area = Vector2.Min(furniture.Owner.Rect.Size * 0.8f, largestArea);
        effect.Child("Sparks").Require<ParticleEmitter>().Area = area;
        effect.Child("Dust").At(0, -area.Y / 2).Change(dust => dust.Active = !isSurface).Require<ParticleEmitter>().Area = new(area.X, 30);
        effect.Spawn(canvas).Position = isSurface ? furniture.GetButtonPosition() : furniture.Owner.Position;
        // The sparks are a child and went with the effect to the button, so for a surface they are
        // put back over the piece once the effect is placed.
        if (isSurface)
            effect.Child("Sparks").Position = furniture.Owner.Position;
        else
            furniture.Owner.PunchScale(0.07f, 0.5f);
        // Well after the last spark, which is gone after about 0.7 + 1.1 = 1.8 seconds.
        effect.DestroyAfter(LifeSeconds);
    }

    [Template(TemplatePath)]
    static SceneObject Build() => Box(nameof(PlacingEffect), 0, 0,
        Icon("fx/glow", 760).Tinted(Palette.Gold).Playing(ripple),
        Icon("fx/ring", 620).Tinted(Palette.Cream).Playing(ripple),
        Box("Dust", 0, 0).With(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/puff")],
            Colors = [Palette.Cream, Palette.Sand],
            Bursts = [new(16)],
            Direction = (0, 180),
            Speed = (120, 380),
            Drag = 4,
            Lifetime = (0.5f, 0.9f),
            Size = (70, 140),
            Spin = (-90, 90),
            SizeOverLife = Curve.Of((0, 0.4f), (1, 1.2f, Ease.OutQuad)),
            AlphaOverLife = Curve.Of((0.3f, 0.9f), (1, 0f)),
        }),
        Box("Sparks", 0, 0).With(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/spark")],
            Colors = [Color.White, Palette.Gold, Palette.Amber],
            Duration = 0.7f,
            Rate = 40,
            Bursts = [new(26)],
            Speed = (40, 260),
            Drag = 2,
            Gravity = -120,
            Lifetime = (0.6f, 1.1f),
            Size = (36, 84),
            Spin = (-180, 180),
            SizeOverLife = Curve.Of((0, 0f), (0.25f, 1f), (1, 0f)),
        }));
}

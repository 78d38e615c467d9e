using SkiaSharp;

namespace Porchlight.Tests.GraphicsTests;

public class SpriteBatchTests
{
    const int Side = 200;

    // Turned, mirrored, tinted, faded, overlapping and interleaved: the order shows wherever two of them overlap.
    static readonly (float X, float Y, float Turn, float Scale, int Sprite, Color Tint, bool Additive)[] sprites =
    [
        (60, 60, 0, 0.6f, 0, Color.White, false),
        (80, 70, 30, 0.45f, 1, new(1, 0.4f, 0.2f), false),
        (70, 90, -50, 0.4f, 0, new(0.3f, 1, 0.6f, 0.5f), false),
        (100, 80, 10, -0.4f, 0, Color.White, false),
        (110, 110, 75, 0.35f, 1, new(1, 1, 1, 0.7f), true),
        (120, 100, 200, 0.35f, 1, new(0.2f, 0.5f, 1), true),
        (130, 120, 0, 0.3f, 0, new(1, 0, 1, 0.8f), false),
        (40, 150, 45, 1.2f, 0, new(0.9f, 0.9f, 0.5f), false),
        (150, 150, 0, 0.3f, 1, new(1, 1, 1, 0.001f), false),
    ];

    [GameFact]
    public void Batched_sprites_look_as_they_do_drawn_one_by_one()
    {
        Sprite[] pictures = [Stage.Flag(), Sprite.Load("chips/red")];
        using var oneByOne = Draw((painter, placement, sprite, rect, tint, additive) =>
        {
            painter.Place(placement);
            painter.DrawSprite(sprite, rect, tint, additive: additive);
        });
        using var batched = Draw((painter, placement, sprite, rect, tint, additive) =>
            painter.BatchSprite(placement, sprite, rect, tint, null, additive), end: painter => painter.EndBatch());

        // Premultiplied, as stored: nearly clear pixels differ a great deal once their colour is divided out. Where two colours of
        // a picture meet, the two ways sample a hair apart, so a seam may differ by a few levels, and little else by more than two.
        var differences = oneByOne.GetPixelSpan().ToArray().Zip(batched.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(differences.Max(), 0, 10);
        Assert.InRange(differences.Count(difference => difference > 2), 0, differences.Length / 200);
        Assert.NotEqual(SKColors.Transparent, batched.GetPixel(60, 60));

        SKBitmap Draw(Action<Painter, Matrix3x2, Sprite, Rect, Color, bool> draw, Action<Painter>? end = null)
        {
            var bitmap = new SKBitmap(Side, Side);
            using var canvas = new SKCanvas(bitmap);
            var painter = new Painter(canvas);
            RasterCache.BeginFrame(1, exact: true);
            painter.Begin(canvas, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, Side), null);
            foreach (var (x, y, turn, scale, index, tint, additive) in sprites)
            {
                var sprite = pictures[index];
                var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn * FloatMath.Deg2Rad)
                    * Matrix3x2.CreateTranslation(x, y);
                draw(painter, placement, sprite, new(-sprite.Size * sprite.Pivot, sprite.Size), tint, additive);
            }

            end?.Invoke(painter);
            RasterCache.EndFrame();
            return bitmap;
        }
    }

    [GameFact]
    public void Particles_of_emitters_drawn_one_after_another_reach_the_canvas_as_one_draw()
    {
        using var stage = new Stage();

        // Each particle sets its own placement on the canvas, and each draw adds its own steps: with the same particles, two
        // emitters in a row record as much as one emitter holding them all.
        Assert.Equal(StepsRecorded(8), StepsRecorded(4, 4));
        Assert.True(StepsRecorded(4, 4) > StepsRecorded(4));

        int StepsRecorded(params int[] bursts)
        {
            var swarm = SceneObject.Create("swarm");
            foreach (var burst in bursts)
                SceneObject.Create("sparks", swarm).Add(new ParticleEmitter { Bursts = [new(burst)], Size = 30, Speed = 40, Lifetime = 9 });
            TestRun.Frames(2);

            using var recorder = new SKPictureRecorder();
            Display.Draw(recorder.BeginRecording(SKRect.Create(1280, 720)), 1280, 720);
            using var picture = recorder.EndRecording();
            swarm.DestroyImmediately();
            return picture.ApproximateOperationCount;
        }
    }

    [GameFact]
    public void What_is_drawn_between_two_emitters_stays_between_them()
    {
        using var stage = new Stage();
        Emitter(-1, Stage.Red, order: 0);
        Stage.Square(Stage.Green, order: 1).Owner.Scaled(4);
        Emitter(1, Stage.Blue, order: 2);
        TestRun.Frames(2);

        stage.Expect((-1, 0, Stage.Green), (1, 0, Stage.Blue));

        static void Emitter(float x, Color color, int order) => SceneObject.Create("sparks").At(x, 0)
            .Add(new ParticleEmitter { Bursts = [new(1)], Size = 100, Lifetime = 9, Colors = [color], SortingOrder = order });
    }
}

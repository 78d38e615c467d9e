/*
 * Steps through the pictures on game time and starts again after the last.
 */
namespace Porchlight.Ui;

/// <summary>Shows pictures in turn, each for <see cref="speed"/> seconds.</summary>
public sealed class SpriteChanger : Component
{
    public required Image sprite;
    public required Sprite[] sprites;
    public float speed;

    /// <summary>
    /// Holds the time until which the current picture stays, not when it was set; negative infinity
    /// makes the first update show a picture at once.
    /// </summary>
    float lastTime = float.NegativeInfinity;
    int current;

    protected override void OnUpdate()
    {
        if (Clock.Time <= lastTime)
            return;
        // With three pictures the indices run 0, 1, 2, 0; the array must not be empty.
        sprite.Sprite = sprites[current++ % sprites.Length];
        lastTime = Clock.Time + speed;
    }
}

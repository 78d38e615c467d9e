using R3;

namespace Porchlight.Ui;

/// <summary>Fills an image in step with a wave, and changes its picture whenever it has run empty.</summary>
public sealed class Filler : Component
{
    public LinearAnimatior? animationToListen;
    public required Image image;
    public required Sprite[] sprites;
    public float speed = 0.5f;
    public float from1, to1 = 1, from2, to2 = 1;

    int counter;
    float time;

    protected override void OnCreated() => animationToListen?.yValue.Subscribe(Follow).AddTo(this);

    void Follow(float wave)
    {
        image.FillAmount = wave.Remap(from1, to1, from2, to2);
        if (image.FillAmount > 0 || Clock.Time <= time)
            return;
        image.Sprite = sprites[++counter % sprites.Length];
        time = Clock.Time + speed;
    }
}

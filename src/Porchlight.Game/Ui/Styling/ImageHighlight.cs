namespace Porchlight.Ui;

/// <summary>Sweeps a shine across an image every few seconds.</summary>
public sealed class ImageHighlight : Component
{
    public bool automatic = true;

    /// <summary>Keeps the shine off other images that share the material.</summary>
    public bool createMaterialInstance;

    public float offset { get; set; }
    public float interval { get; set; } = 6;
    public float animationSpeed { get; set; } = 1.5f;
    public Image? image { get; set; }

    public void CreateMaterialInstance() => image?.Material = image.Material?.Copy() ?? new();

    public void Init(EaseType easeType) =>
        Timers.After(offset, () => Timers.Every(interval, () => Shine(easeType)).AddTo(this)).AddTo(this);

    protected override void OnCreated()
    {
        image ??= Owner.Require<Image>();
        if (createMaterialInstance || image.Material is null)
            CreateMaterialInstance();
        if (automatic)
            Init(EaseType.InOutQuad);
    }

    void Shine(EaseType easeType) =>
        FloatAnimator.CreateNewAnimation(SetSweep, 0, 1, animationSpeed, null, useUnscaledTime: true, easeType);

    void SetSweep(float sweep)
    {
        if (image.Exists())
            image.Material?.SetFloat(Material.Highlight, sweep);
    }
}

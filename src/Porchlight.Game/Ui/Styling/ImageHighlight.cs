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

    // How far the sweep under way has come, from 0 to 1; null between sweeps.
    float? sweepProgress;
    EaseType sweepEase;

    public void CreateMaterialInstance() => image?.Material = image.Material?.Copy() ?? new();

    public void Init(EaseType easeType) =>
        Timers.After(offset, () => Timers.Every(interval, () => Shine(easeType)).AddTo(this)).AddTo(this);

    protected override void OnCreated()
    {
        image ??= Owner.Require<Image>();
        if (createMaterialInstance || image.Material is null)
            CreateMaterialInstance();

        // No shine shows at 0, as when the value is missing; given now, the first sweep finds its place in the material.
        if (image.Material is { } material && !material.Has(Material.Highlight))
            material.SetFloat(Material.Highlight, 0);

        if (automatic)
            Init(EaseType.InOutQuad);
    }

    // The sweep runs here rather than on an animator of its own, which cost a new object every few seconds on a screen at rest. An
    // image out of sight lets its turn pass.
    void Shine(EaseType easeType)
    {
        if (IsRunning)
            (sweepEase, sweepProgress) = (easeType, 0);
    }

    // One step of the sweep a frame, on real time; the last frame gives the end.
    protected override void OnUpdate()
    {
        if (sweepProgress is not { } progress)
            return;
        if (progress >= 1)
        {
            EndSweep();
            return;
        }

        var seconds = Clock.RealDeltaTime;
        if (seconds <= 0)
            return;
        sweepProgress = progress + seconds / animationSpeed;
        SetSweep(Easing.Ease(sweepEase, 0, 1, progress));
    }

    // A sweep under way when the image is put away ends at once, as the image would have ended it unseen.
    protected override void OnDisabled()
    {
        if (sweepProgress is not null)
            EndSweep();
    }

    void EndSweep()
    {
        sweepProgress = null;
        SetSweep(1);
    }

    void SetSweep(float sweep)
    {
        if (image.Exists())
            image.Material?.SetFloat(Material.Highlight, sweep);
    }
}

namespace Porchlight.Ui;

/// <summary>A tree picture that grows with its steps.</summary>
public interface IStepTree
{
    IEnumerable<int> steps { get; }
}

/// <summary>Fits the winning-streak tree to the screen's shape and to its own height.</summary>
public sealed class AspectRadioRect : Component
{
    const float ratio16on9 = 2.3333333f;
    const float ratio4on3 = 1.3333334f;

    public Vector3 scale16on9 = Vector3.One, scale4on3 = Vector3.One;
    public float xPositionOffset16on9, xPositionOffset4on3;
    public required SceneObject rectTransform;
    public required SceneObject treeParent;
    public required IStepTree treeGenerator;
    public float multiplier;
    public bool update;

    public void Set()
    {
        // Whole ratios only: a screen less than twice as wide as high gets the narrow layout.
        var wideness = FloatMath.InverseLerp(ratio4on3, ratio16on9, (int)Screen.Width / (int)Screen.Height);
        rectTransform.LocalScale = Vector3.Lerp(scale4on3, scale16on9, wideness);
        rectTransform.At(FloatMath.Lerp(xPositionOffset4on3, xPositionOffset16on9, wideness), rectTransform.Rect.Position.Y);
        treeParent.LocalScale = new(1 - multiplier * treeGenerator.steps.Sum() / 100);
    }

    protected override void OnCreated() => Set();

    protected override void OnUpdate()
    {
        if (update)
            Set();
    }
}

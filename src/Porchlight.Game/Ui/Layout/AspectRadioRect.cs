namespace Porchlight.Ui;

/// <summary>A tree picture that grows with its steps.</summary>
public interface IStepTree
{
    IEnumerable<int> steps { get; }
}

/// <summary>Places the winning-streak tree by the screen's shape, and shrinks it by its steps.</summary>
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

    /// <summary>
    /// Screens less than twice as wide as high, in whole numbers, get the 4:3 values; wider ones lean towards the 16:9 values,
    /// reached at a ratio of 7:3. The tree shrinks by <see cref="multiplier"/> percent for each unit of its steps.
    /// </summary>
    public void Set()
    {
        var stepSum = treeGenerator.steps.Sum();
        var wholeRatio = Screen.Width / Screen.Height;
        var ratio = Math.Min(wholeRatio < 2 ? ratio4on3 : wholeRatio, ratio16on9);
        var wideness = FloatMath.InverseLerp(ratio4on3, ratio16on9, ratio);
        rectTransform.LocalScale = Vector3.Lerp(scale4on3, scale16on9, wideness);
        var x = FloatMath.Lerp(xPositionOffset4on3, xPositionOffset16on9, wideness);
        if (rectTransform.HasRect)
            rectTransform.Rect.Position = rectTransform.Rect.Position with { X = x };
        else
            rectTransform.LocalPosition = rectTransform.LocalPosition with { X = x };
        treeParent.LocalScale = new(1 - multiplier * stepSum / 100);
    }

    protected override void OnCreated() => Set();

    protected override void OnUpdate()
    {
        if (update)
            Set();
    }
}

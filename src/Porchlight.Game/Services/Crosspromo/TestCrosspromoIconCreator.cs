namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>Shows an icon without asking any server, for trying out its looks.</summary>
public sealed class TestCrosspromoIconCreator : Component
{
    public required SceneObject pivot;
    public required Texture texture;
    public string address = "";

    protected override void OnFirstFrame() => _ = new CrosspromoIconCreator(
        pivot.FindInParents<Canvas>()!, UIUtils.GetPercentPosOnScreen(pivot), "Test!", texture, () => Browser.Show(address));
}

namespace Porchlight.Rooms;

/// <summary>Gives the room the colour grading that belongs to the chosen variant, such as a lamp's light.</summary>
public sealed class ChangeColorCorrection : FurnitureExtension
{
    const float FadeInSeconds = 2;
    const int NoTable = -1;

    /// <summary>One table for each variant.</summary>
    public required Sprite[] sourceLut;

    public required ColorCorrection colorCorrection;

    int currentIndex = NoTable;

    public override void Apply(bool loading)
    {
        var index = Owner.Require<FurnitureList>().activeIndex;
        if (index < 0)
        {
            Disable();
            return;
        }

        if (index != currentIndex)
            colorCorrection.ChangeTable(sourceLut[index], loading && currentIndex == NoTable ? FadeInSeconds : 0);
        (colorCorrection.Enabled, currentIndex) = (true, index);
    }

    public override void Disable()
    {
        currentIndex = NoTable;
        if (colorCorrection.Exists())
            (colorCorrection.strength, colorCorrection.Enabled) = (1, false);
    }
}

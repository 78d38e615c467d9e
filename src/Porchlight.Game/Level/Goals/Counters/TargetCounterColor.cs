namespace Porchlight.Level;

/// <summary>The counter for the chips of one colour.</summary>
public sealed class TargetCounterColor : TargetCounter
{
    public ItemColor color
    {
        get;
        set
        {
            field = value;
            foreach (var painter in Owner.FindAllInChildren<SetSpriteColor>(includeInactive: true))
                painter.SetColor(value, changeAlpha: false);
        }
    }
}

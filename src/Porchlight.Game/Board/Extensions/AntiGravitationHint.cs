namespace Porchlight.Board;

/// <summary>The arrow on one cell. Unturned, the straight one points right, and the curved one leads from the left down.</summary>
public sealed class AntiGravitationHint : Component
{
    const float ROTATION_DEGREE_STEP = 90;

    public required SpriteRenderer _hint;
    public required Material _curvedArrow;
    public required Sprite curvedPicture;

    public void SetDirection(Side side) => RotateHintSprite(QuarterTurns(Side.Right, side));

    public void SetDirectionWithCurvedArrow(Side corner, bool mirror)
    {
        (_hint.Sprite, _hint.Material, _hint.FlipY) = (curvedPicture, _curvedArrow, mirror);
        RotateHintSprite(QuarterTurns(mirror ? Side.TopRight : Side.BottomRight, corner));
    }

    static int QuarterTurns(Side from, Side to) => (to - from) / 2;

    void RotateHintSprite(int steps) => _hint.Owner.Angle = steps * ROTATION_DEGREE_STEP;
}

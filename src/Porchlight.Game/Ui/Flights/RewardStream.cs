/*
 * Places each piece anew every frame from the stream's age alone. Pieces start 0.06 seconds apart
 * and each travels for StreamCoinFx.ArrivalSeconds, so at age 0.31 the second piece is halfway:
 * (0.31 - 0.06) / 0.5.
 */
namespace Porchlight.Ui;

/// <summary>Pours its pieces from one marker to the other, each on an arc of its own. Both markers may move meanwhile.</summary>
public sealed class RewardStream : Component
{
    const float SecondsBetweenPieces = 0.06f;
    const float WidestArc = 0.3f;

    static readonly Curve<float> SizeOnTheWay = Curve.Of((0, 0f), (0.25f, 1.15f, Ease.OutQuad), (0.9f, 0.8f), (1, 0.5f));

    public required ObjectList markers;
    public required Image[] pieces;

    /// <summary>
    /// Holds one arc per piece, matched by index, so pieces must be set before OnCreated runs.
    /// </summary>
    float[] arcs = [];
    float age;

    public void Show(Sprite sprite)
    {
        foreach (var piece in pieces)
            piece.Sprite = sprite;
    }

    protected override void OnCreated() => arcs = [.. pieces.Select(_ => Chance.Particles.Range(-WidestArc, WidestArc))];

    protected override void OnLateUpdate()
    {
        age += Clock.DeltaTime;
        for (var i = 0; i < pieces.Length; i++)
            Place(pieces[i].Owner, arcs[i], (age - i * SecondsBetweenPieces) / StreamCoinFx.ArrivalSeconds);
    }

    void Place(SceneObject piece, float arc, float progress)
    {
        // Hides a piece both before its turn and after it has arrived.
        piece.Active = progress is > 0 and < 1;
        if (!piece.Active)
            return;
        var start = markers.list[0].Position;
        var way = markers.list[1].Position - start;
        // A sideways push at right angles to the way, zero at both ends. An arc of 0.3 over a
        // distance of 1000 swings 300 out at halfway.
        var aside = new Vector3(-way.Y, way.X, 0) * arc * MathF.Sin(progress * MathF.PI);
        piece.Position = start + way * Ease.InSine.At(progress) + aside;
        piece.LocalScale = new(SizeOnTheWay.At(progress));
        piece.LocalAngle = arc * progress * 360;
    }
}

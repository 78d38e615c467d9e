/*
 * Puts together the object trees that the flight components drive. Stream wraps a hidden set of
 * pieces as the template that StreamCoinFx clones for each run, and DiamondCounter holds an
 * inactive Flight that DiamondsTrail clones in the same way. Both kinds get their end points from
 * WithMarkers, and the components move those markers to aim a flight.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The streams and flights that carry rewards across a canvas.</summary>
public static class FlightTemplates
{
    public const string Coin = "icons/coin";
    public const string Diamond = "icons/diamond";

    /// <summary>
    /// At 0.06 seconds apart the twelfth piece leaves at 0.66 and lands at 1.16, well within the 3
    /// seconds after which StreamCoinFx destroys the stream.
    /// </summary>
    const int PiecesInAStream = 12;

    /// <summary>A <see cref="StreamCoinFx"/> of one picture. It clears its children, so keep its end points elsewhere.</summary>
    public static SceneObject Stream(string sprite, SceneObject? from = null, SceneObject? to = null) =>
        Box("StreamFx", 0, 0).With(new StreamCoinFx { streamFxTemplate = Pieces(sprite), startPoint = from, endPoint = to });

    /// <summary>A <see cref="FlyingObjectGen"/> that shows nothing until it is started.</summary>
    public static SceneObject Flight(float size = 110, float seconds = 0.7f)
    {
        var flight = WithMarkers("Flight", out var markers);
        // Each end of the curve is tied to a marker, so FlyingObjectGen shapes the path by moving
        // the markers alone.
        var curve = flight.Add(new Spline
        {
            Points =
            [
                new(following: new(-160, 220, 0)) { Marker = markers.list[0] },
                new(preceding: new(-60, -220, 0)) { Marker = markers.list[1] },
            ],
        });
        var trail = new Trail { StartWidth = size / 2, StartColor = Color.White, EndColor = Palette.Gold with { A = 0 } };
        // The head's image and walker both start disabled, and FlyingObjectGen.Init enables them
        // together.
        return flight.Containing(
                Box("Trail", 0, 0).With(trail),
                Icon(Diamond, size).Named("Head").Change<Image>(image => image.Enabled = false).Out(out var head).With(
                    new SplineWalker { Spline = curve, Seconds = seconds, Ease = Ease.InOutSine, Enabled = false },
                    new PositionKeeper { keptObject = trail.Owner }))
            .With(new FlyingObjectGen { trail = trail, head = head, list = markers });
    }

    /// <summary>A <see cref="DiamondsTrail"/>, unseen until it is started.</summary>
    public static SceneObject DiamondCounter() =>
        Box("DiamondsTrail", 280, 76,
                Pill(Diamond, "0").Out(out Label amount).Out(out var pill),
                Flight().Inactive().Out(out FlyingObjectGen flight))
            .With(new CanvasGroup { Alpha = 0, BlocksRays = false }, out var group)
            .With(new DiamondsTrail { trail = flight, endPosition = pill.Child("Icon"), canvasGroup = group, text = amount });

    /// <summary>
    /// The pieces start inactive because RewardStream switches each one on when its turn comes.
    /// </summary>
    static SceneObject Pieces(string sprite)
    {
        var pieces = Enumerable.Range(0, PiecesInAStream).Select(_ => Icon(sprite, 76).Inactive()).ToList();
        return WithMarkers("Stream", out var markers).Containing(pieces)
            .With(new RewardStream { markers = markers, pieces = [.. pieces.Select(piece => piece.Require<Image>())] });
    }

    /// <summary>
    /// The order is a contract: users of the list take index 0 as the start and index 1 as the end.
    /// </summary>
    static SceneObject WithMarkers(string name, out ObjectList markers) =>
        Box(name, 0, 0, Box("Start", 0, 0).Out(out var start), Box("End", 0, 0).Out(out var end))
            .With(new ObjectList { list = [start, end] }, out markers);
}

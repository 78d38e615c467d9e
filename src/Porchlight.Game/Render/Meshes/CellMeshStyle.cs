namespace Porchlight.Render;

/// <summary>How the outline of a set of cells is drawn: where its edges lie, how thick they are and what they show.</summary>
public sealed class CellMeshStyle : Asset
{
    /// <summary>How far the exposed edges are pulled inward, in cells.</summary>
    public float offsetLeft, offsetRight, offsetTop, offsetBottom;

    /// <summary>The thickness of the strips along the edges, in cells.</summary>
    public float sizeLeft, sizeRight, sizeTop, sizeBottom;

    /// <summary>The atlas rectangles of convex corners, of concave corners and of strips.</summary>
    public Rect oTL, oTR, oBL, oBR, iTL, iTR, iBL, iBR, BL, BR, BB, BT;

    /// <summary>How many cells the picture of the faces covers in each direction.</summary>
    public int tileSpan = 1;

    /// <summary>
    /// For an atlas that shows a square board with a square hole, 12 strips wide: the board runs from 2 to 10 and the hole from 4 to 8.
    /// Every piece then has its true neighbours around it, so no seam shows.
    /// </summary>
    public static CellMeshStyle Framed(float size, float offset = 0, int tileSpan = 1)
    {
        static Rect Piece(int x, int y, int width = 1, int height = 1) => new(new Vector2(x, y) / 12, new Vector2(width, height) / 12);

        var style = new CellMeshStyle { tileSpan = tileSpan };
        style.sizeLeft = style.sizeRight = style.sizeTop = style.sizeBottom = size;
        style.offsetLeft = style.offsetRight = style.offsetTop = style.offsetBottom = offset;
        (style.oBR, style.oBL, style.oTL, style.oTR) = (Piece(10, 10), Piece(1, 10), Piece(1, 1), Piece(10, 1));
        (style.iTL, style.iTR, style.iBR, style.iBL) = (Piece(4, 4), Piece(7, 4), Piece(7, 7), Piece(4, 7));
        (style.BL, style.BR) = (Piece(10, 4, height: 4), Piece(1, 4, height: 4));
        (style.BB, style.BT) = (Piece(4, 10, width: 4), Piece(4, 1, width: 4));
        return style;
    }

    public float BorderSize(Side side) => OfEdge(side, sizeRight, sizeTop, sizeLeft, sizeBottom);

    public float BorderOffset(Side side) => OfEdge(side, offsetRight, offsetTop, offsetLeft, offsetBottom);

    public Rect OuterCornerRect(Side side) => OfCorner(side, oBR, oBL, oTL, oTR);

    public Rect InnerCornerRect(Side side) => OfCorner(side, iTL, iTR, iBR, iBL);

    public Rect BorderRect(Side side) =>
        Utils.straightSides.Contains(side) ? OfEdge(side, BR, BT, BL, BB) : throw new ArgumentException("The side is not straight");

    static T OfEdge<T>(Side side, T right, T top, T left, T bottom) where T : struct => side switch
    {
        Side.Right => right,
        Side.Top => top,
        Side.Left => left,
        Side.Bottom => bottom,
        _ => default,
    };

    static Rect OfCorner(Side side, Rect topRight, Rect topLeft, Rect bottomLeft, Rect bottomRight) => side switch
    {
        Side.TopRight => topRight,
        Side.TopLeft => topLeft,
        Side.BottomLeft => bottomLeft,
        Side.BottomRight => bottomRight,
        _ => throw new ArgumentException("The side is straight"),
    };
}

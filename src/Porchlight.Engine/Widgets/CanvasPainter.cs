/*
 * Draw goes depth first: a node's graphic, then its effects, then its children, so children cover
 * their parents and later siblings cover earlier ones. Opacity is multiplied on the way down. The
 * painter's transform is shared and stays where the last node left it, so it is set again before a
 * graphic, clip or stencil relies on it. Clips and layers are popped in the reverse order of their
 * pushes.
 */
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Draws a tree of graphics, parents first, through its groups and masks.</summary>
readonly struct CanvasPainter(Painter painter, Matrix3x2 worldToView)
{
    static readonly List<Vector2> shadowOffsets = [];

    public void Draw(SceneObject node, float alpha)
    {
        // A group at 0.5 within another at 0.5 gives 0.25. At zero the whole subtree is skipped,
        // effects included.
        alpha *= node.EnabledGroup()?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        var graphic = node.EnabledGraphic();
        var mask = node.EnabledMask();
        // A mask that hides its picture still shapes the children through DrawMasked; only the
        // picture itself goes unpainted.
        if (mask is not PictureMask { ShowsPicture: false })
            DrawGraphic(graphic, alpha);
        DrawEffects(node, alpha);

        if (mask is null)
            DrawChildren(node, alpha);
        else
            DrawMasked(node, mask is PictureMask ? graphic : null, alpha);
    }

    void DrawGraphic(Graphic? graphic, float alpha)
    {
        if (graphic is null || graphic.Color.A <= 0)
            return;
        // The shadow is painted first to lie beneath, and it moves the painter, so Place has to
        // follow it.
        if (graphic.Owner.EnabledShadow() is { } shadow)
            DrawShadow(graphic, shadow, shadow.UsesGraphicAlpha ? alpha * graphic.Color.A : alpha);
        Place(graphic.Owner);
        graphic.CountDrawing();
        Paint(graphic, graphic.Color, alpha);
    }

    void DrawShadow(Graphic graphic, Shadow shadow, float alpha)
    {
        shadowOffsets.Clear();
        shadow.CollectOffsets(shadowOffsets);
        foreach (var offset in shadowOffsets)
        {
            // The offset is applied before the object's own transform, so the shadow turns and
            // scales with the object.
            painter.Place(Matrix3x2.CreateTranslation(offset) * graphic.Owner.LocalToWorld.Flattened() * worldToView);
            Paint(graphic, shadow.Color, alpha);
        }
    }

    void Paint(Graphic graphic, Color color, float alpha) =>
        Log.Guard((graphic, painter, tint: color with { A = color.A * alpha }), static call => call.graphic.Draw(call.painter, call.tint));

    void DrawEffects(SceneObject node, float alpha)
    {
        if (!node.Parts.HasEffects)
            return;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is EffectRenderer { IsRunning: true } effect)
                effect.Draw(painter, worldToView, effect.Color with { A = effect.Color.A * alpha });
        }
    }

    void DrawChildren(SceneObject node, float alpha)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Canvas.IsCutOff(children[i]))
                Draw(children[i], alpha);
        }
    }

    void DrawMasked(SceneObject node, Graphic? stencil, float alpha)
    {
        Place(node);
        painter.PushClip(node.Rect.Local);
        if (stencil is null)
            DrawChildren(node, alpha);
        else
            DrawThrough(stencil, alpha);
        painter.Pop();
    }

    /// <summary>
    /// The children are gathered in one layer, then the stencil in a second. Popping the second
    /// with DstIn multiplies the children by the stencil's opacity, and the last pop puts the
    /// result on the canvas.
    /// </summary>
    void DrawThrough(Graphic stencil, float alpha)
    {
        var node = stencil.Owner;
        painter.PushLayer(node.Rect.Local);
        DrawChildren(node, alpha);

        Place(node);
        painter.PushLayer(node.Rect.Local, SKBlendMode.DstIn);
        // White keeps the graphic's own colour and opacity from weakening the mask.
        stencil.Draw(painter, Color.White);
        painter.Pop();
        painter.Pop();
    }

    void Place(SceneObject node) => painter.Place(node.LocalToWorld.Flattened() * worldToView);
}

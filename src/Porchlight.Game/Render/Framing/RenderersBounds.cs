namespace Porchlight.Render;

/// <summary>Measures what an object and its children draw, apart from particles and trails.</summary>
public static class RenderersBounds
{
    /// <summary>Relative to the object's position. An object that draws nothing has an infinitely negative size.</summary>
    public static Bounds MaximumBounds(SceneObject element)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in element.FindAllInChildren<Renderer>().Where(renderer => renderer is not EffectRenderer))
        {
            min = Vector3.Min(min, renderer.Bounds.Min - element.Position);
            max = Vector3.Max(max, renderer.Bounds.Max - element.Position);
        }

        return new((min + max) / 2, max - min);
    }

    public static Vector3 MiddlePoint(SceneObject element) => MaximumBounds(element).Center;

    /// <summary>The rectangle of the screen that an object covers, widened about its middle by a factor.</summary>
    public static Rect Calculate3DElementRectOnUI(SceneObject element, Camera cam, float rectMultiplier)
    {
        var box = MaximumBounds(element);
        var covered = Rect.Enclosing(Array.ConvertAll(Utils.slantedSides, corner =>
            cam.WorldToScreen(element.Position + box.Center + box.Extents * new Vector3(corner.X(), corner.Y(), 0)).XY()));
        return Rect.Around(covered.Center, covered.Size * rectMultiplier);
    }
}

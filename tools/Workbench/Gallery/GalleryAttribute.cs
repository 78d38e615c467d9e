namespace Porchlight.Workbench;

/// <summary>
/// Marks a static method without parameters as a scene of the gallery. It runs in a fresh game, once for each mark, and is
/// photographed at its end unless it calls <see cref="Gallery.Shot"/> itself.
/// </summary>
/// <param name="name">The picture's path without its ending, such as "shop/coins".</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class GalleryAttribute(string name) : Attribute
{
    public string Name => name;

    public float Aspect { get; init; } = GameSetup.Default.Aspect;

    /// <summary>The device's language, such as "de-DE".</summary>
    public string Locale { get; init; } = GameSetup.Default.Locale;
}

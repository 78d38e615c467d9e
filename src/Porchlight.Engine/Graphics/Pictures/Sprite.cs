namespace Porchlight.Engine;

/// <summary>A picture, or a part of one, with a size, a pivot and nine-slice borders. It costs no pixels until it is drawn.</summary>
public sealed class Sprite : Asset
{
    public const float ReferencePixelsPerUnit = 100;

    const string Folder = "art/";
    const string Extension = ".svg";

    static readonly Dictionary<string, Sprite> loaded = [];

    Sprite(string name, Picture picture, Vector2 size, Vector2 pivot) => (Name, Picture, Size, Pivot) = (name, picture, size, pivot);

    /// <summary>A plain white square of one world unit, for tinting.</summary>
    public static Sprite White => field ??= new("white", new Texture(1, 1, Color.White), new(ReferencePixelsPerUnit), new(0.5f));

    public string Name { get; }

    /// <summary>In reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector2 Pivot { get; }

    public SliceBorder Border { get; private init; }
    public float PixelsPerUnit { get; private init; } = ReferencePixelsPerUnit;
    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>In world units, around the pivot.</summary>
    public Rect Bounds => new(-WorldSize * Pivot, WorldSize);

    /// <summary>The pixels behind the sprite; null for a vector picture.</summary>
    public Texture? Texture => Picture as Texture;

    internal Picture Picture { get; }

    /// <summary>The part of the picture that is shown, in fractions of it.</summary>
    internal Rect Region { get; private init; } = new(0, 0, 1, 1);

    /// <summary>The shared sprite of a file under content/art, by a name such as "chips/red".</summary>
    public static Sprite Load(string name) => TryLoad(name) ?? throw new MissingResourceException(PathOf(name));

    public static Sprite? TryLoad(string name) => loaded.GetValueOrDefault(name) ?? ReadFile(name);

    /// <summary>The names of the sprites in and below a folder of content/art.</summary>
    public static IEnumerable<string> NamesIn(string folder = "") =>
        Resources.FilesIn((Folder + folder).TrimEnd('/'), $"*{Extension}", recursive: true)
            .Select(path => path[Folder.Length..^Extension.Length]);

    /// <summary>
    /// Has a worker prepare a folder's pictures, or one picture by its name, for being shown at a scale. It does nothing in a game that
    /// is not drawn.
    /// </summary>
    public static void Preload(string folderOrName, float scale = 1) => RasterCache.Preload(folderOrName, scale);

    /// <summary>The picture of that name, or else those in and below the folder of that name.</summary>
    internal static IEnumerable<string> NamesAt(string folderOrName) =>
        Resources.Exists(PathOf(folderOrName)) ? [folderOrName] : NamesIn(folderOrName);

    public static Sprite FromSvg(string name, string svg) => FromDrawing(name, SvgHeader.Read(name, svg), () => svg);

    /// <summary>Reads an SVG, PNG or JPEG file from outside the game; null when the bytes are none of these.</summary>
    public static Sprite? Decode(string name, byte[] file)
    {
        var text = Utf8Text.Decode(file);
        if (text.AsSpan().TrimStart().StartsWith('<'))
            return TryFromSvg(name, text);

        var texture = Texture.Decode(file);
        texture?.Name = name;
        return texture?.Sprite;
    }

    /// <summary>A sprite of a rectangle of a texture, given in pixels from its lower left corner.</summary>
    public static Sprite FromTexture(
        Texture texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = ReferencePixelsPerUnit)
    {
        var part = rect ?? new(Vector2.Zero, texture.Size);
        return new(texture.Name, texture, part.Size, pivot ?? new(0.5f))
        {
            Region = new(part.Min / texture.Size, part.Size / texture.Size),
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    /// <summary>A sprite of a rectangle of this one, given in pixels from its lower left corner.</summary>
    public Sprite Cut(Rect rect, Vector2? pivot = null) => new(Name, Picture, rect.Size, pivot ?? new(0.5f))
    {
        Region = new(Region.Min + rect.Min / Size * Region.Size, rect.Size / Size * Region.Size),
        PixelsPerUnit = PixelsPerUnit,
    };

    public override string ToString() => Name;

    static string PathOf(string name) => Folder + name + Extension;

    static Sprite? ReadFile(string name) => Resources.TryReadText(PathOf(name), out var svg)
        ? loaded[name] = FromDrawing(name, SvgHeader.Read(name, svg), () => Resources.ReadText(PathOf(name)))
        : null;

    static Sprite? TryFromSvg(string name, string svg)
    {
        try
        {
            return svg.AsSpan().TrimEnd().EndsWith("</svg>") ? FromSvg(name, svg) : null;
        }
        catch (Exception fault) when (fault is InvalidDataException or FormatException or System.Xml.XmlException)
        {
            return null;
        }
    }

    static Sprite FromDrawing(string name, SvgHeader header, Func<string> readSvg) =>
        new(name, new VectorPicture(name, header.Size, readSvg), header.Size, header.Pivot) { Border = header.Border };
}

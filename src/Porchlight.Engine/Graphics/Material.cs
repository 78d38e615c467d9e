namespace Porchlight.Engine;

/// <summary>
/// How something is painted: named values, and optionally an effect from content/shaders that reads them. Without an effect the
/// names that are declared here still work.
/// </summary>
public sealed class Material(string? effect = null) : Asset
{
    /// <summary>A colour that multiplies whatever is painted.</summary>
    public const string Tint = "_Color";

    /// <summary>The picture of a mesh or line.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public const string Desaturate = "_Desaturate";

    /// <summary>How far a shine has swept across a sprite; none shows at 0 and at 1.</summary>
    public const string Highlight = "_Highlight";

    static readonly Dictionary<string, Vector4> globals = [];

    Dictionary<string, Vector4> values = [];
    Dictionary<string, Sprite> textures = [];

    public string Name { get; set; } = effect ?? "default";

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Among renderers of the same sorting layer and order, a higher queue is drawn later.</summary>
    public int RenderQueue { get; set; } = DefaultQueue;

    public Color Color { get => Has(Tint) ? GetColor(Tint) : Color.White; set => SetColor(Tint, value); }

    internal static int DefaultQueue => 3000;
    internal EffectShader? Effect { get; } = effect is null ? null : new(effect);

    /// <summary>Sets a value for every material that has none of its own under that name.</summary>
    public static void SetGlobalFloat(string name, float value) => globals[name] = new(value, 0, 0, 0);

    public bool Has(string name) => values.ContainsKey(name) || textures.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public Vector4 GetVector(string name) => values.TryGetValue(name, out var value) ? value : globals.GetValueOrDefault(name);

    public Sprite? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Material SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    public Material SetColor(string name, Color value) => SetVector(name, new(value.R, value.G, value.B, value.A));

    public Material SetVector(string name, Vector4 value)
    {
        values[name] = value;
        return this;
    }

    /// <summary>The sprite's whole picture is used, even when the sprite shows only a part of it.</summary>
    public Material SetTexture(string name, Sprite? picture)
    {
        if (picture is null)
            textures.Remove(name);
        else
            textures[name] = picture;
        return this;
    }

    public Material Copy() =>
        new(effect) { Name = Name, Additive = Additive, RenderQueue = RenderQueue, values = new(values), textures = new(textures) };
}

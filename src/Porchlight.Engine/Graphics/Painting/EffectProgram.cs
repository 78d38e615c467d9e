using System.Text.RegularExpressions;
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>A compiled file of content/shaders, with the values and pictures that it asks for.</summary>
sealed partial class EffectProgram
{
    static readonly Dictionary<string, EffectProgram> loaded = [];

    EffectProgram(string name)
    {
        var source = Resources.ReadText($"shaders/{name}.sksl");
        Effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"The shader \"{name}\" does not compile. {errors}");
        Textures = [.. Effect.Children];
        Uniforms = [.. UniformDeclaration().Matches(source)
            .Select(match => (match.Groups["name"].Value, match.Groups["width"].Success ? match.Groups["width"].Value[0] - '0' : 1))];
    }

    public SKRuntimeEffect Effect { get; }
    public string[] Textures { get; }
    public (string Name, int Width)[] Uniforms { get; }

    public static EffectProgram Load(string name) => loaded.TryGetValue(name, out var program) ? program : loaded[name] = new(name);

    // Skia's binding tells the names of the uniforms, but not their sizes.
    [GeneratedRegex(@"^\s*uniform\s+(?:float|half)(?<width>[234])?\s+(?<name>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UniformDeclaration();
}

/*
 * Keeps one Skia shader for a material's effect and hands it out for painting. For compares the
 * material's values and pictures with those of the last call, stores them, and binds a new shader
 * if any differ. The program is loaded at first use, so an effect that does not compile throws
 * when it is first drawn.
 */
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>An effect bound to the values of one material. It is bound anew only when one of them has changed.</summary>
sealed class EffectShader(string name)
{
    SKShader? shader;

    EffectProgram Program => field ??= EffectProgram.Load(name);
    Vector4[] Values => field ??= new Vector4[Program.Uniforms.Length];
    SKShader?[] Textures => field ??= new SKShader?[Program.Textures.Length];

    public SKShader For(Material material, Raster main)
    {
        // The single | makes both refreshes run, as each also stores what it compares. The null
        // test is needed because stored values start at zero, so a material with only zeros would
        // not count as changed.
        if (RefreshValues(material) | RefreshTextures(material, main) || shader is null)
        {
            // The shader belongs to this object: one handed out earlier is disposed here.
            shader?.Dispose();
            shader = Bind();
        }

        return shader;
    }

    static SKShader Repeated(Sprite sprite) => sprite.Picture.RasterFor(RasterCache.ScreenScale).Shader(repeat: true);

    bool RefreshValues(Material material)
    {
        var changed = false;
        for (var i = 0; i < Values.Length; i++)
        {
            var value = material.GetVector(Program.Uniforms[i].Name);
            changed |= value != Values[i];
            Values[i] = value;
        }

        return changed;
    }

    bool RefreshTextures(Material material, Raster main)
    {
        var changed = false;
        for (var i = 0; i < Textures.Length; i++)
        {
            var input = Program.Textures[i];
            // The main picture comes from the caller at the scale being drawn; an input that the
            // material does not set reads white.
            var texture = input == Material.MainTexture ? main.Shader() : Repeated(material.GetTexture(input) ?? Sprite.White);
            changed |= texture != Textures[i];
            Textures[i] = texture;
        }

        return changed;
    }

    SKShader Bind()
    {
        using var uniforms = new SKRuntimeEffectUniforms(Program.Effect);
        for (var i = 0; i < Values.Length; i++)
        {
            // A material keeps four numbers whatever the uniform's width: a uniform of width 3
            // gets X, Y and Z, and W is dropped.
            ReadOnlySpan<float> value = [Values[i].X, Values[i].Y, Values[i].Z, Values[i].W];
            var (uniform, width) = Program.Uniforms[i];
            uniforms[uniform] = width == 1 ? value[0] : (SKRuntimeEffectUniform)value[..width];
        }

        var children = new SKRuntimeEffectChildren(Program.Effect);
        for (var i = 0; i < Textures.Length; i++)
            children[Program.Textures[i]] = Textures[i];
        return Program.Effect.ToShader(uniforms, children);
    }
}

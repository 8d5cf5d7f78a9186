/*
 * Paints a moving band of light over a textured quad through a runtime shader that Skia compiles
 * once, when the object is constructed. SkiaRenderer checks whether compilation succeeded before
 * each flash draw, then asks for a shader built from that quad's image region, material, tint and
 * progress. Without a compiled effect, the renderer draws the image by its ordinary path. The
 * effect lives until disposal, while each shader made from it belongs to the caller.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>The button-flash material as a Skia runtime shader, the same light band the window's GPU shader draws.</summary>
internal sealed class SkiaButtonFlash : IDisposable
{
    /// <summary>
    /// Texels are premultiplied, so added colour is scaled by c.a and transparent areas stay unlit.
    /// Negative progress skips the band. Holding the sine at least 0.05 from zero bounds the lean,
    /// and reach puts the band just outside the quad at both ends: at 45 degrees with bandWidth
    /// 0.2, lean is -1, reach 0.7, and centre runs from -0.7 to 1.7.
    /// </summary>
    private const string Source = """
        uniform shader image;
        uniform float4 srcRect;
        uniform float2 size;
        uniform float4 flashColor;
        uniform float4 mainColor;
        uniform float4 tint;
        uniform float angle;
        uniform float bandWidth;
        uniform float progress;

        half4 main(float2 p) {
            float2 uv = clamp(p / size, 0.0, 1.0);
            half4 c = image.eval(srcRect.xy + uv * srcRect.zw);
            c.rgb = mix(c.rgb, mainColor.rgb * c.a, mainColor.a);
            if (progress >= 0.0) {
                float rad = radians(angle);
                float s = sin(rad);
                s = abs(s) < 0.05 ? (s < 0.0 ? -0.05 : 0.05) : s;
                float lean = cos(rad) / -s;
                float reach = 0.5 * abs(lean) + bandWidth;
                float centre = mix(-reach, 1.0 + reach, progress);
                float d = abs(uv.x - (centre + (uv.y - 0.5) * lean));
                float light = 1.0 - smoothstep(0.0, bandWidth, d);
                c.rgb += flashColor.rgb * flashColor.a * light * c.a;
            }
            return c * tint;
        }
        """;

    private readonly SKRuntimeEffect? _effect;

    public SkiaButtonFlash()
    {
        _effect = SKRuntimeEffect.CreateShader(Source, out var errors);
        if (_effect is null)
            Log.Error($"The button flash shader does not compile; buttons draw without it: {errors}");
    }

    public bool IsAvailable => _effect is not null;

    /// <summary>A shader that draws the image region over a quad of the given size, with the band at <paramref name="progress"/>.</summary>
    public SKShader? CreateShader(SKImage image, SKRect source, float width, float height, Material material, ColorF tint, float progress)
    {
        if (_effect is null)
            return null;

        var flash = material.GetColor(ButtonFlashNames.FlashColor, ButtonFlashNames.DefaultFlashColor);
        var main = material.GetColor(ButtonFlashNames.MainColor, ButtonFlashNames.DefaultMainColor);
        // Keys must match the uniform names in Source. The 1e-3 minimums prevent a division by
        // zero and keep the smoothstep edges apart. Tint is premultiplied to suit the texels: red
        // 1 at alpha 0.5 is passed as 0.5.
        var uniforms = new SKRuntimeEffectUniforms(_effect)
        {
            ["srcRect"] = new[] { source.Left, source.Top, source.Width, source.Height },
            ["size"] = new[] { Math.Max(width, 1e-3f), Math.Max(height, 1e-3f) },
            ["flashColor"] = new[] { flash.R, flash.G, flash.B, flash.A },
            ["mainColor"] = new[] { main.R, main.G, main.B, main.A },
            ["tint"] = new[] { tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A },
            ["angle"] = material.GetFloat(ButtonFlashNames.Angle, ButtonFlashNames.DefaultAngle),
            ["bandWidth"] = Math.Max(1e-3f, material.GetFloat(ButtonFlashNames.Width, ButtonFlashNames.DefaultWidth)),
            ["progress"] = progress,
        };
        // The returned shader keeps its own native reference to this child, so the wrapper can be
        // disposed here.
        using var imageShader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        var children = new SKRuntimeEffectChildren(_effect) { ["image"] = imageShader };
        return _effect.ToShader(uniforms, children);
    }

    public void Dispose() => _effect?.Dispose();
}

using System.Globalization;
using PuzzleBox.Engine.Rendering;
using Material = PuzzleBox.Engine.Rendering.Material;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// The greyed look on the GPU (weights and lift in <see cref="GrayscaleNames"/>): the tinted texel becomes
/// its luminance, lifted towards white, alpha kept. It has no values of its own, so a greyed button's
/// quads share one batch.
/// </summary>
internal sealed class GrayscaleShader : IMaterialShader
{
    private readonly FragmentProgram _program = new("greyed look", Fragment());

    public string Name => GrayscaleNames.Shader;

    public bool IsValid => _program.IsValid;

    public bool SharesBatch => true;

    public void Begin(Material material, RectangleF uv, float time) => _program.Use();

    public void End() => FragmentProgram.Release();

    public void Dispose() => _program.Dispose();

    private static string Fragment() => string.Create(CultureInfo.InvariantCulture, $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        const vec3 weights = vec3({{Number(GrayscaleNames.RedWeight)}}, {{Number(GrayscaleNames.GreenWeight)}}, {{Number(GrayscaleNames.BlueWeight)}});
        const float lighten = {{Number(GrayscaleNames.Lighten)}};

        void main()
        {
            // Premultiplied: the grey carries alpha, and white at this alpha is the alpha itself.
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, weights);
            grey += (c.a - grey) * lighten;
            finalColor = vec4(vec3(grey), c.a);
        }
        """);

    private static string Number(float value) => value.ToString("0.0#####", CultureInfo.InvariantCulture);
}

/*
 * Shows only a pie-shaped part of a quad, growing from one of four directions as the amount goes
 * from 0 to 1. The constructor looks up the uniform locations, Begin loads one quad's rectangle
 * and fill values before switching to the program, and End draws the quad and switches back. The
 * shader does all the geometry, so the quad itself stays a plain rectangle.
 */
using PuzzleBox.Engine.Rendering;
using Material = PuzzleBox.Engine.Rendering.Material;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// The radial fill on the GPU (names and meaning in <see cref="RadialFillNames"/>): the quad is kept inside
/// the pie swept from the origin direction, measured on the quad taken as a square, with edges smoothed
/// over one pixel. The Skia renderer cuts the same pie.
/// </summary>
internal sealed class RadialFillShader : IMaterialShader
{
    /// <summary>
    /// _Origin is rounded to quarter turns: 0 starts up, 1 right, 2 down, 3 left. The pie is built
    /// from two half planes, one after the start edge and one before the end edge. At _Amount 0.25
    /// both must hold (min), leaving the upper right quarter; at 0.75 either is enough (max),
    /// leaving out only the upper left. At 0 and 1 the two edges coincide and smoothing would leave
    /// a half-covered seam, so cover is forced. It scales all four channels because the colour is
    /// premultiplied.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _UvRect;
        uniform float _Amount;
        uniform float _Origin;
        uniform float _Clockwise;
        out vec4 finalColor;

        // d is linear across the quad, so its screen gradient turns it into a distance in pixels.
        float inside(float d)
        {
            float perPixel = length(vec2(dFdx(d), dFdy(d)));
            return clamp(d / max(perPixel, 1e-6) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec2 p = (fragTexCoord - _UvRect.xy) / max(_UvRect.zw, vec2(1e-6)) - 0.5;

            // Turn the origin direction to straight up (y grows downwards) and mirror a counter-clockwise
            // sweep, so the pie always starts up and runs clockwise.
            float start = floor(mod(_Origin + 0.5, 4.0)) * 1.57079633;
            vec2 q = vec2(p.x * cos(start) + p.y * sin(start), p.y * cos(start) - p.x * sin(start));
            if (_Clockwise < 0.5)
                q.x = -q.x;

            float sweep = clamp(_Amount, 0.0, 1.0) * 6.28318531;
            vec2 end = vec2(sin(sweep), -cos(sweep));
            float afterStart = inside(q.x);
            float beforeEnd = inside(q.x * end.y - q.y * end.x);
            float cover = sweep <= 3.14159265 ? min(afterStart, beforeEnd) : max(afterStart, beforeEnd);
            cover = _Amount <= 0.0 ? 0.0 : (_Amount >= 1.0 ? 1.0 : cover);
            finalColor = c * cover;
        }
        """;

    private readonly FragmentProgram _program = new("radial fill", Fragment);
    private readonly int _uvRect;
    private readonly int _amount;
    private readonly int _origin;
    private readonly int _clockwise;

    public RadialFillShader()
    {
        // The rectangle comes from the uv argument of Begin; the other three are material
        // properties, named in RadialFillNames.
        _uvRect = _program.Location("_UvRect");
        _amount = _program.Location(RadialFillNames.Amount);
        _origin = _program.Location(RadialFillNames.Origin);
        _clockwise = _program.Location(RadialFillNames.Clockwise);
    }

    public string Name => RadialFillNames.Shader;

    public bool IsValid => _program.IsValid;

    /// <summary>
    /// Each quad has its own rectangle and amount, held in uniforms, so neighbours cannot be drawn
    /// together.
    /// </summary>
    public bool SharesBatch => false;

    /// <summary>
    /// The time is not used: the pie changes only with the material's values.
    /// </summary>
    public void Begin(Material material, RectangleF uv, float time)
    {
        // Quads queued earlier are drawn before the uniforms change, or they would take this
        // quad's fill.
        FragmentProgram.Flush();
        _program.SetRect(_uvRect, uv);
        _program.SetFloat(_amount, material.GetFloat(RadialFillNames.Amount, RadialFillNames.DefaultAmount));
        _program.SetFloat(_origin, material.GetFloat(RadialFillNames.Origin, RadialFillNames.DefaultOrigin));
        // A flag passed as a float: below 0.5 the shader mirrors the pie, so a quarter from the
        // top covers the upper left instead of the upper right.
        _program.SetFloat(_clockwise, material.GetFloat(RadialFillNames.Clockwise, RadialFillNames.DefaultClockwise));
        _program.Use();
    }

    /// <summary>
    /// Draws the queued quad while its values are still set, so it has to run before the next
    /// Begin.
    /// </summary>
    public void End() => FragmentProgram.Release();

    public void Dispose() => _program.Dispose();
}

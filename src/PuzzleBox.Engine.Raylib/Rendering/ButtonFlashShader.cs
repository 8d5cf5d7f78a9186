/*
 * Draws a sprite tinted towards a main colour, with a slanted band of light that crosses it again
 * and again. The constructor looks up the uniform locations once; Begin then loads one quad's
 * values and switches to the program, and End draws the quad and switches back. Uniforms belong to
 * the program and not to the quad, which is why each quad needs its own Begin and End.
 */
using PuzzleBox.Engine.Rendering;
using Material = PuzzleBox.Engine.Rendering.Material;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// The sweeping-light button material on the GPU (names and meaning in <see cref="ButtonFlashNames"/>);
/// the Skia renderer draws the same band.
/// </summary>
internal sealed class ButtonFlashShader : IMaterialShader
{
    /// <summary>
    /// _UvRect turns texture coordinates into 0..1 across the quad, so the band fits a sprite that
    /// is only part of a texture. With _LoopTime 3 and _Interval 1 the sweep takes 2 seconds: at
    /// _Time 4 progress is 1 / 2 and the band is centred, and in the third second progress exceeds
    /// 1 and no light is added. The reach puts the band fully outside at both ends. The sine is
    /// kept at least 0.05 from zero so the lean stays finite. Added colours are multiplied by c.a
    /// because the texel is premultiplied.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _FlashColor;
        uniform vec4 _MainColor;
        uniform float _Angle;
        uniform float _Width;
        uniform float _LoopTime;
        uniform float _Interval;
        uniform float _MinSweep;
        uniform float _Time;
        uniform vec4 _UvRect;
        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec2 uv = clamp((fragTexCoord - _UvRect.xy) / max(_UvRect.zw, vec2(1e-5)), 0.0, 1.0);
            c.rgb = mix(c.rgb, _MainColor.rgb * c.a, _MainColor.a);
            float cycle = max(_LoopTime, _MinSweep);
            float sweep = clamp(_LoopTime - _Interval, _MinSweep, cycle);
            float progress = mod(_Time, cycle) / sweep;
            if (progress <= 1.0)
            {
                float rad = radians(_Angle);
                float s = sin(rad);
                s = abs(s) < 0.05 ? (s < 0.0 ? -0.05 : 0.05) : s;
                float lean = cos(rad) / -s;
                float width = max(_Width, 1e-3);
                float reach = 0.5 * abs(lean) + width;
                float centre = mix(-reach, 1.0 + reach, progress);
                float d = abs(uv.x - (centre + (uv.y - 0.5) * lean));
                float light = 1.0 - smoothstep(0.0, width, d);
                c.rgb += _FlashColor.rgb * _FlashColor.a * light * c.a;
            }
            finalColor = c * fragColor;
        }
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so the program is loaded by the time its
    /// locations are asked for.
    /// </summary>
    private readonly FragmentProgram _program = new("button flash", Fragment);
    private readonly int _flashColor;
    private readonly int _mainColor;
    private readonly int _angle;
    private readonly int _width;
    private readonly int _loopTime;
    private readonly int _interval;
    private readonly int _time;
    private readonly int _uvRect;

    public ButtonFlashShader()
    {
        _flashColor = _program.Location(ButtonFlashNames.FlashColor);
        _mainColor = _program.Location(ButtonFlashNames.MainColor);
        _angle = _program.Location(ButtonFlashNames.Angle);
        _width = _program.Location(ButtonFlashNames.Width);
        _loopTime = _program.Location(ButtonFlashNames.LoopTime);
        _interval = _program.Location(ButtonFlashNames.Interval);
        // The time and the source rectangle are no material properties: they come from the
        // arguments of Begin.
        _time = _program.Location("_Time");
        _uvRect = _program.Location("_UvRect");
        // A uniform keeps its value for as long as the program lives, so this constant is set once
        // and its location is not stored.
        _program.SetFloat(_program.Location("_MinSweep"), ButtonFlashNames.MinSweepSeconds);
    }

    public string Name => ButtonFlashNames.Shader;

    public bool IsValid => _program.IsValid;

    /// <summary>
    /// Two quads may differ in colours, timing or source rectangle, and one batch can only be drawn
    /// with one set of values.
    /// </summary>
    public bool SharesBatch => false;

    public void Begin(Material material, RectangleF uv, float time)
    {
        // Must come before the first Set: quads still queued for this program would otherwise be
        // drawn with the new values. The flush inside Use would come too late, after the uniforms
        // have changed.
        FragmentProgram.Flush();
        _program.SetColor(_flashColor, material.GetColor(ButtonFlashNames.FlashColor, ButtonFlashNames.DefaultFlashColor));
        _program.SetColor(_mainColor, material.GetColor(ButtonFlashNames.MainColor, ButtonFlashNames.DefaultMainColor));
        _program.SetFloat(_angle, material.GetFloat(ButtonFlashNames.Angle, ButtonFlashNames.DefaultAngle));
        _program.SetFloat(_width, material.GetFloat(ButtonFlashNames.Width, ButtonFlashNames.DefaultWidth));
        _program.SetFloat(_loopTime, material.GetFloat(ButtonFlashNames.LoopTime, ButtonFlashNames.DefaultLoopTime));
        _program.SetFloat(_interval, material.GetFloat(ButtonFlashNames.Interval, ButtonFlashNames.DefaultInterval));
        _program.SetFloat(_time, time);
        _program.SetRect(_uvRect, uv);
        _program.Use();
    }

    /// <summary>
    /// The quad is still only queued here; ending the shader mode draws it while its values are in
    /// place.
    /// </summary>
    public void End() => FragmentProgram.Release();

    public void Dispose() => _program.Dispose();
}

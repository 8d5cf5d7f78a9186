using System.Numerics;
using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = PuzzleBox.Engine.Rendering.Material;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// The sweeping-light button material on the GPU. The band leans at _Angle degrees, is _Width of the
/// image wide on each side of its centre line and lights the image with _FlashColor; every _LoopTime
/// seconds it crosses once, taking _LoopTime minus _Interval seconds (at least a quarter second), and
/// _MainColor is mixed over the image by its alpha. The Skia renderer draws the same band.
/// </summary>
internal sealed unsafe class ButtonFlashShader : IMaterialShader
{
    public const string ShaderName = "VantiroStudio/ButtonFlash";
    public const string FlashColor = "_FlashColor";
    public const string MainColor = "_MainColor";
    public const string Angle = "_Angle";
    public const string Width = "_Width";
    public const string LoopTime = "_LoopTime";
    public const string Interval = "_Interval";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 _FlashColor;
        uniform vec4 _MainColor;
        uniform float _Angle;
        uniform float _Width;
        uniform float _LoopTime;
        uniform float _Interval;
        uniform float _Time;
        uniform vec4 _UvRect;
        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec2 uv = clamp((fragTexCoord - _UvRect.xy) / max(_UvRect.zw, vec2(1e-5)), 0.0, 1.0);
            c.rgb = mix(c.rgb, _MainColor.rgb * c.a, _MainColor.a);
            float cycle = max(_LoopTime, 0.25);
            float sweep = clamp(_LoopTime - _Interval, 0.25, cycle);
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
            finalColor = c * fragColor * colDiffuse;
        }
        """;

    private readonly Shader _shader;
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
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = source)
            _shader = LoadShaderFromMemory(null, (sbyte*)fs);
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
        {
            Log.Error("The button flash shader did not compile; flashing buttons are drawn plain.");
            return;
        }

        _flashColor = GetShaderLocation(_shader, FlashColor);
        _mainColor = GetShaderLocation(_shader, MainColor);
        _angle = GetShaderLocation(_shader, Angle);
        _width = GetShaderLocation(_shader, Width);
        _loopTime = GetShaderLocation(_shader, LoopTime);
        _interval = GetShaderLocation(_shader, Interval);
        _time = GetShaderLocation(_shader, "_Time");
        _uvRect = GetShaderLocation(_shader, "_UvRect");
    }

    public string Name => ShaderName;

    public bool IsValid { get; }

    public void Begin(Material material, RectangleF uv, float time)
    {
        Rlgl.DrawRenderBatchActive();
        SetColor(_flashColor, material.GetColor(FlashColor, ColorF.White));
        SetColor(_mainColor, material.GetColor(MainColor, new ColorF(1, 1, 1, 0)));
        SetFloat(_angle, material.GetFloat(Angle, 135f));
        SetFloat(_width, material.GetFloat(Width, 0.05f));
        SetFloat(_loopTime, material.GetFloat(LoopTime, 3.3f));
        SetFloat(_interval, material.GetFloat(Interval, 3f));
        SetFloat(_time, time);
        var rect = new Vector4(uv.X, uv.Y, uv.Width, uv.Height);
        SetShaderValue(_shader, _uvRect, &rect, ShaderUniformDataType.Vec4);
        BeginShaderMode(_shader);
    }

    public void End() => EndShaderMode();

    public void Dispose()
    {
        if (IsValid)
            UnloadShader(_shader);
    }

    private void SetFloat(int location, float value) => SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private void SetColor(int location, ColorF c)
    {
        var v = new Vector4(c.R, c.G, c.B, c.A);
        SetShaderValue(_shader, location, &v, ShaderUniformDataType.Vec4);
    }
}

using System.Numerics;
using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// A GLSL 330 fragment program over raylib's default vertex shader (which hands it fragTexCoord and
/// fragColor, the quad's premultiplied tint). Loaded when made, unloaded when disposed.
/// </summary>
internal sealed unsafe class FragmentProgram : IDisposable
{
    private readonly Shader _shader;
    private bool _disposed;

    /// <param name="what">What the program draws, for the log when it does not compile.</param>
    /// <param name="fragment">The fragment shader source.</param>
    public FragmentProgram(string what, string fragment)
    {
        var source = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* fs = source)
            _shader = LoadShaderFromMemory(null, (sbyte*)fs);

        // A program that fails to compile comes back as raylib's default one, which must not be unloaded.
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
            Log.Error($"The {what} shader did not compile; its quads are drawn with the plain sprite shader.");
    }

    public bool IsValid { get; }

    /// <summary>Where a uniform is; -1 (ignored when set) when the program does not use it.</summary>
    public int Location(string uniform) => IsValid ? GetShaderLocation(_shader, uniform) : -1;

    public void SetFloat(int location, float value) => SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    public void SetVec4(int location, Vector4 value) => SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);

    public void SetColor(int location, ColorF c) => SetVec4(location, new Vector4(c.R, c.G, c.B, c.A));

    public void SetRect(int location, RectangleF r) => SetVec4(location, new Vector4(r.X, r.Y, r.Width, r.Height));

    /// <summary>Draws what is batched so far, so the uniforms set next apply only to the quads that follow.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>Switches drawing to this program (what is batched is drawn first with the previous one).</summary>
    public void Use() => BeginShaderMode(_shader);

    /// <summary>Draws what is batched and returns to the sprite shader.</summary>
    public static void Release() => EndShaderMode();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (IsValid)
            UnloadShader(_shader);
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A 2-D transform kept in six floats, for the transforms the draw walk builds every frame: composing
/// <see cref="Matrix3x2"/> values goes through the stack in wide loads of narrower stores, which stall, while
/// these stay in registers. Each operation gives the same bits as its <see cref="Matrix3x2"/> counterpart.
/// </summary>
internal struct Affine
{
    public float M11;
    public float M12;
    public float M21;
    public float M22;
    public float M31;
    public float M32;

    public Affine(float m11, float m12, float m21, float m22, float m31, float m32)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        M31 = m31;
        M32 = m32;
    }

    public Affine(in Matrix3x2 m)
        : this(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32)
    {
    }

    public readonly Matrix3x2 ToMatrix() => new(M11, M12, M21, M22, M31, M32);

    /// <summary>This transform followed by <paramref name="next"/>, as <c>this * next</c> of <see cref="Matrix3x2"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Affine Then(in Affine next) => new(
        (M11 * next.M11) + (M12 * next.M21),
        (M11 * next.M12) + (M12 * next.M22),
        (M21 * next.M11) + (M22 * next.M21),
        (M21 * next.M12) + (M22 * next.M22),
        (M31 * next.M11) + (M32 * next.M21) + next.M31,
        (M31 * next.M12) + (M32 * next.M22) + next.M32);

    /// <summary>As <see cref="Matrix3x2.CreateScale(float, Vector2)"/>.</summary>
    public static Affine Scale(float scale, float centreX, float centreY) =>
        new(scale, 0f, 0f, scale, centreX * (1f - scale), centreY * (1f - scale));

    /// <summary>As <see cref="Matrix3x2.CreateRotation(float)"/>: a turn within a thousandth of a degree of a quarter turn is exact.</summary>
    public static Affine Rotation(float radians)
    {
        // The remainder of a turn leaves an angle within half a turn as it is, and takes a whole turn off one within
        // one and a half turns, exactly (the operands are within a factor of two): only larger angles pay for it.
        var size = MathF.Abs(radians);
        if (!(size < MathF.PI))
            radians = size < 3 * MathF.PI ? radians - MathF.CopySign(MathF.Tau, radians) : MathF.IEEERemainder(radians, MathF.Tau);
        const float Slack = 0.001f * MathF.PI / 180f;
        float c, s;
        if (radians > -Slack && radians < Slack)
            (c, s) = (1f, 0f);
        else if (radians > (MathF.PI / 2) - Slack && radians < (MathF.PI / 2) + Slack)
            (c, s) = (0f, 1f);
        else if (radians < -MathF.PI + Slack || radians > MathF.PI - Slack)
            (c, s) = (-1f, 0f);
        else if (radians > (-MathF.PI / 2) - Slack && radians < (-MathF.PI / 2) + Slack)
            (c, s) = (0f, -1f);
        else
            (s, c) = MathF.SinCos(radians);
        return new Affine(c, s, -s, c, 0f, 0f);
    }
}

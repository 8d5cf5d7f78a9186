using System.Numerics;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

/// <summary>
/// A node's local transform is worked out in floats; it must be, bit for bit, the chain of Matrix3x2 products it
/// stands for (pivot, press, scale, rotation, in that order, the steps that change nothing left out, then the
/// position added), so what is drawn is what it was when the chain was multiplied out.
/// </summary>
public sealed class LocalTransformTests
{
    // Angles where the rotation is exact (quarter turns and a hair beside them), half and whole turns, and far out.
    public static TheoryData<float> Angles => [
        90f, -90f, 180f, -180f, 270f, 360f, -360f, 540f, 720f, 1e-4f, 89.9995f, 90.002f, 90.00105f, -0.00105f, 179.9995f, -179.9995f,
        359.9999f, 0.5f, 45f, -135f, 3000.5f, -12345.6f, 1e7f];

    [Theory]
    [MemberData(nameof(Angles))]
    public void A_turned_node_has_the_rotation_matrix_of_its_angle(float degrees)
    {
        var node = new Pressable { Rotation = degrees };

        Assert.Equal(Bits(Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f))), Bits(node.LocalMatrix));
    }

    [Fact]
    public void Any_mix_of_pivot_press_scale_rotation_and_position_gives_the_bits_of_the_products()
    {
        var random = new Random(11);
        float Pick(float range) => random.Next(8) switch
        {
            0 => 0f,
            1 => 1f,
            2 => -0f,
            3 => 0.5f,
            _ => (float)((random.NextDouble() * 2 * range) - range),
        };

        for (var i = 0; i < 20_000; i++)
        {
            var node = new Pressable();
            node.SetSize(MathF.Abs(Pick(300)), MathF.Abs(Pick(300)));
            node.SetPivot(Pick(1), Pick(1), asAnchor: random.Next(2) == 0);
            if (random.Next(3) == 0)
                node.Press(Pick(1.5f));
            if (random.Next(2) == 0)
                node.SetScale(Pick(3), Pick(3));
            if (random.Next(2) == 0)
                node.Rotation = random.Next(4) == 0 ? random.Next(-8, 9) * 45f : Pick(1000);
            node.SetPosition(Pick(2000), Pick(2000));

            Assert.Equal(Bits(Products(node)), Bits(node.LocalMatrix));
        }
    }

    private static Matrix3x2 Products(Pressable n)
    {
        var px = n.Pivot.X * n.Width;
        var py = n.Pivot.Y * n.Height;
        Matrix3x2? m = px == 0f && py == 0f ? null : Matrix3x2.CreateTranslation(-px, -py);
        if (n.Pressed != 1f)
            m = Then(m, Matrix3x2.CreateScale(n.Pressed, new Vector2((n.Width * 0.5f) - px, (n.Height * 0.5f) - py)));
        if (n.ScaleX != 1f || n.ScaleY != 1f)
            m = Then(m, Matrix3x2.CreateScale(n.ScaleX, n.ScaleY));
        if (n.Rotation != 0f)
            m = Then(m, Matrix3x2.CreateRotation(n.Rotation * (MathF.PI / 180f)));
        var result = m ?? Matrix3x2.Identity;
        result.M31 += n.PivotAsAnchor ? n.X : n.X + px;
        result.M32 += n.PivotAsAnchor ? n.Y : n.Y + py;
        return result;
    }

    private static Matrix3x2 Then(Matrix3x2? m, Matrix3x2 next) => m is { } so ? so * next : next;

    private static int[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(f => float.IsNaN(f) ? -1 : BitConverter.SingleToInt32Bits(f))];

    private sealed class Pressable : Node
    {
        public float Pressed => PressScale;

        public void Press(float scale) => PressScale = scale;
    }
}

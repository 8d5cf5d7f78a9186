using PuzzleBox.Engine.Warmup;
using Xunit;

namespace PuzzleBox.Engine.Tests.Warmup;

public sealed class IlTokensTests
{
    public static TheoryData<byte[], int[]> Bodies => new()
    {
        // ldc.i8 (8 bytes), call, ret
        { [0x21, 1, 2, 3, 4, 5, 6, 7, 8, 0x28, 0x11, 0, 0, 0x0A, 0x2A], [0x0A000011] },

        // switch over two targets, newobj, ldtoken, ldftn (two-byte opcode), ret
        { [0x45, 2, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 0x73, 0x05, 0, 0, 0x06, 0xD0, 0x07, 0, 0, 0x02, 0xFE, 0x06, 0x09, 0, 0, 0x06, 0x2A], [0x06000005, 0x02000007, 0x06000009] },

        // ldloc.s, ldfld, br.s, ldstr (not a member), stsfld
        { [0x11, 3, 0x7B, 0x01, 0, 0, 0x04, 0x2B, 0, 0x72, 0x01, 0, 0, 0x70, 0x80, 0x02, 0, 0, 0x04], [0x04000001, 0x04000002] },

        // cut short inside an operand, or a switch claiming more targets than there are bytes: what came before
        { [0x28, 0x11, 0, 0, 0x0A, 0x28, 0x12], [0x0A000011] },
        { [0x28, 0x11, 0, 0, 0x0A, 0x45, 0xFF, 0xFF, 0xFF, 0x7F, 0x28, 0x12, 0, 0, 0x0A], [0x0A000011] },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_member_tokens_of_a_body_are_read_in_order(byte[] il, int[] expected)
    {
        var tokens = new List<int>();

        IlTokens.Read(il, tokens);

        Assert.Equal(expected, tokens);
    }
}

/*
 * Walks a method body's IL one instruction at a time and collects the 4-byte operands that name
 * types, methods and fields. The static constructor fills two tables, from opcode to kind of
 * operand, out of reflection's own list of opcodes. Read looks each opcode up there, and the
 * operand's size tells it where the next instruction starts.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace PuzzleBox.Engine.Warmup;

/// <summary>The metadata tokens a method body names (types, methods, fields), read from its IL.</summary>
public static class IlTokens
{
    /// <summary>
    /// Indexed by the opcode's last byte; null marks a value that is no opcode, which ends a read.
    /// </summary>
    private static readonly OperandType?[] OneByte = new OperandType?[256];
    private static readonly OperandType?[] TwoByte = new OperandType?[256];

    static IlTokens()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
                continue;
            // A two-byte opcode has 0xFE in its high byte and its index in the low one: ceq,
            // 0xFE01, goes to TwoByte[1].
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code.OperandType;
            else
                TwoByte[value & 0xFF] = code.OperandType;
        }
    }

    /// <summary>Adds to <paramref name="tokens"/> every token operand of <paramref name="il"/>, in order; stops at an opcode it does not know.</summary>
    public static void Read(ReadOnlySpan<byte> il, List<int> tokens)
    {
        var at = 0;
        while (at < il.Length)
        {
            OperandType? operand;
            if (il[at] == 0xFE && at + 1 < il.Length)
            {
                operand = TwoByte[il[at + 1]];
                at += 2;
            }
            else
            {
                operand = OneByte[il[at]];
                at += 1;
            }

            if (operand is not { } kind)
                return;
            // From here the position is that of the operand, just past the opcode. An operand that
            // would run past the end stops the read, and the tokens already added stay.
            var size = OperandSize(kind, il, at);
            if (size < 0 || at + size > il.Length)
                return;
            // For the bytes 28 01 00 00 0A (a call), the token is 0x0A000001 and the position goes
            // from 1 to 5.
            if (IsToken(kind))
                tokens.Add(BinaryPrimitives.ReadInt32LittleEndian(il[at..]));
            at += size;
        }
    }

    private static int SwitchSize(ReadOnlySpan<byte> il, int at)
    {
        if (at + 4 > il.Length)
            return -1;
        var targets = BinaryPrimitives.ReadUInt32LittleEndian(il[at..]);
        // A switch holds a count, then 4 bytes per target: 3 targets take 16 bytes. Bounding the
        // count by the bytes left keeps the multiplication from overflowing; the caller checks the
        // exact end.
        return targets <= (uint)(il.Length - at) / 4 ? 4 + (4 * (int)targets) : -1;
    }

    /// <summary>
    /// Strings and stand-alone signatures (ldstr, calli) also have 4-byte tokens, but those name no
    /// member, so they are skipped over.
    /// </summary>
    private static bool IsToken(OperandType kind) =>
        kind is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineField or OperandType.InlineTok;

    private static int OperandSize(OperandType kind, ReadOnlySpan<byte> il, int at) => kind switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => SwitchSize(il, at),
        _ => 4,
    };
}

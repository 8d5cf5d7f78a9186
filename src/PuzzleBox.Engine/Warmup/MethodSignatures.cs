/*
 * Compares two method signatures by reading both blobs in step, one reader for each module, and
 * gives up at the first difference. SameMethod checks the header, the counts and then each type
 * through SameType, which calls itself for nested types and SameMethod again for function
 * pointers. Types named by token are compared in SameNamedType as loaded types, because the same
 * type has different tokens in different modules.
 */
using System.Reflection.Metadata;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Whether a method signature read in one module is the same as one read in another, element by element, the types
/// they name compared as the runtime loads them: how a reference to a method finds the method's definition.
/// </summary>
internal static class MethodSignatures
{
    // Element types that the comparison must look into (the others are one byte each).
    private const byte Pointer = 0x0F;
    private const byte ByReference = 0x10;
    private const byte ValueType = 0x11;
    private const byte Class = 0x12;
    private const byte TypeParameter = 0x13;
    private const byte Array = 0x14;
    private const byte GenericInstance = 0x15;
    private const byte FunctionPointer = 0x1B;
    private const byte SZArray = 0x1D;
    private const byte MethodParameter = 0x1E;
    private const byte RequiredModifier = 0x1F;
    private const byte OptionalModifier = 0x20;
    private const byte Pinned = 0x45;

    public static bool Same(WarmModule a, BlobHandle first, WarmModule b, BlobHandle second)
    {
        var x = a.Metadata.GetBlobReader(first);
        var y = b.Metadata.GetBlobReader(second);
        return SameMethod(a, ref x, b, ref y);
    }

    /// <summary>
    /// The readers are structs passed by reference, so that what a nested call consumes is also
    /// consumed for its caller. After a false result their positions mean nothing and the
    /// comparison must end.
    /// </summary>
    private static bool SameMethod(WarmModule a, ref BlobReader x, WarmModule b, ref BlobReader y)
    {
        // The header byte holds the calling convention and the instance and generic flags, so a
        // static method never matches an instance one.
        var header = x.ReadSignatureHeader();
        if (header.RawValue != y.ReadSignatureHeader().RawValue)
            return false;
        // The number of type parameters is in the blob only when the header says generic; reading
        // it otherwise would take the parameter count in its place.
        if (header.IsGeneric && x.ReadCompressedInteger() != y.ReadCompressedInteger())
            return false;
        var parameters = x.ReadCompressedInteger();
        if (parameters != y.ReadCompressedInteger())
            return false;
        // Two parameters make three rounds.
        for (var i = 0; i <= parameters; i++) // the return type, then each parameter
        {
            if (!SameType(a, ref x, b, ref y))
                return false;
        }

        return true;
    }

    private static bool SameType(WarmModule a, ref BlobReader x, WarmModule b, ref BlobReader y)
    {
        var element = x.ReadByte();
        if (element != y.ReadByte())
            return false;
        switch (element)
        {
            // A modifier is followed by the type it modifies, so both are compared: signatures
            // that differ only in a modifier name different methods.
            case RequiredModifier or OptionalModifier:
                return SameNamedType(a, x.ReadTypeHandle(), b, y.ReadTypeHandle()) && SameType(a, ref x, b, ref y);
            case Pointer or ByReference or SZArray or Pinned:
                return SameType(a, ref x, b, ref y);
            case Class or ValueType:
                return SameNamedType(a, x.ReadTypeHandle(), b, y.ReadTypeHandle());
            // Parameters are compared by position, without their arguments: a call on List<int>
            // still names Add's parameter as type parameter 0, just as the definition does.
            case TypeParameter or MethodParameter:
                return x.ReadCompressedInteger() == y.ReadCompressedInteger();
            case GenericInstance:
                return SameGenericInstance(a, ref x, b, ref y);
            case Array:
                return SameType(a, ref x, b, ref y) && SameArrayShape(ref x, ref y);
            case FunctionPointer:
                return SameMethod(a, ref x, b, ref y);
            // Primitive types, string and object are complete in the byte already compared.
            default:
                return true;
        }
    }

    /// <summary>
    /// The blob holds a class or value type byte, the generic type, the argument count, then the
    /// arguments: Dictionary&lt;int, string&gt; has a count of 2 and two types to compare.
    /// </summary>
    private static bool SameGenericInstance(WarmModule a, ref BlobReader x, WarmModule b, ref BlobReader y)
    {
        if (x.ReadByte() != y.ReadByte() || !SameNamedType(a, x.ReadTypeHandle(), b, y.ReadTypeHandle()))
            return false;
        var count = x.ReadCompressedInteger();
        if (count != y.ReadCompressedInteger())
            return false;
        for (var i = 0; i < count; i++)
        {
            if (!SameType(a, ref x, b, ref y))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Sizes and lower bounds each come with their own count, which may be less than the rank.
    /// Lower bounds are signed and encoded differently from sizes, hence the other read method.
    /// </summary>
    private static bool SameArrayShape(ref BlobReader x, ref BlobReader y)
    {
        if (x.ReadCompressedInteger() != y.ReadCompressedInteger()) // rank
            return false;
        var sizes = x.ReadCompressedInteger();
        if (sizes != y.ReadCompressedInteger())
            return false;
        for (var i = 0; i < sizes; i++)
        {
            if (x.ReadCompressedInteger() != y.ReadCompressedInteger())
                return false;
        }

        var lowerBounds = x.ReadCompressedInteger();
        if (lowerBounds != y.ReadCompressedInteger())
            return false;
        for (var i = 0; i < lowerBounds; i++)
        {
            if (x.ReadCompressedSignedInteger() != y.ReadCompressedSignedInteger())
                return false;
        }

        return true;
    }

    private static bool SameNamedType(WarmModule a, EntityHandle first, WarmModule b, EntityHandle second)
    {
        // Within one module equal handles name the same type, so nothing needs loading. Unequal
        // ones can still do so, a reference and a specification for instance, and go on to the
        // full comparison.
        if (ReferenceEquals(a, b) && first == second)
            return true;
        try
        {
            // Both types are resolved without a generic context.
            return a.TypeOf(first).TypeHandle.Equals(b.TypeOf(second).TypeHandle);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException or ArgumentException)
        {
            // A type that cannot be loaded is not the one a call was compiled against.
            return false;
        }
    }
}

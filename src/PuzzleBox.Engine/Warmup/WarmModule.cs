using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// A module as the warmer reads it: its metadata and method bodies from its file, and its runtime handle to turn the
/// tokens found there into loaded types and methods without making reflection objects.
/// </summary>
internal sealed class WarmModule : IDisposable
{
    private const byte TinyHeader = 0x2;
    private const byte HeaderFormatMask = 0x3;

    private readonly PEReader _image;

    private WarmModule(Module module, PEReader image, int number, bool own)
    {
        _image = image;
        Metadata = image.GetMetadataReader();
        Handle = module.ModuleHandle;
        Key = (long)number << 32;
        IsOwn = own;
        Signatures = new SignatureTypes(this);
    }

    public MetadataReader Metadata { get; }

    public ModuleHandle Handle { get; }

    /// <summary>Reads the types the module's signatures name.</summary>
    public SignatureTypes Signatures { get; }

    /// <summary>The module's number in the high half of a long, so that a token in the low half names one member of one module.</summary>
    public long Key { get; }

    /// <summary>Ours (not the framework's): prepared and followed whatever it is closed over.</summary>
    public bool IsOwn { get; }

    /// <summary>The module read from its file; null for one that has none (made in memory, or bundled into one file).</summary>
    public static WarmModule? Open(Module module, int number, bool own)
    {
        if (module.Assembly.IsDynamic || module.FullyQualifiedName is not { Length: > 0 } path || !File.Exists(path))
            return null;
        PEReader? image = null;
        try
        {
            image = new PEReader(File.OpenRead(path));
            if (image.HasMetadata)
                return new WarmModule(module, image, number, own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            // Its code is compiled when it is first called, as without warming.
        }

        image?.Dispose();
        return null;
    }

    public Type TypeOf(TypeDefinitionHandle type) => TypeOf(MetadataTokens.GetToken(type), default);

    /// <summary>The type a signature names by definition, reference or (not generic) specification.</summary>
    public Type TypeOf(EntityHandle type) => TypeOf(MetadataTokens.GetToken(type), default);

    public Type TypeOf(int token, in TypeContext context) => NeedsContext(token)
        ? Type.GetTypeFromHandle(Handle.ResolveTypeHandle(token, context.TypeArguments, context.MethodArguments))!
        : Type.GetTypeFromHandle(Handle.ResolveTypeHandle(token))!;

    /// <summary>The runtime handle of the method that <paramref name="token"/> names in <paramref name="context"/>.</summary>
    public RuntimeMethodHandle MethodHandleOf(int token, in TypeContext context) => NeedsContext(token)
        ? Handle.ResolveMethodHandle(token, context.TypeArguments, context.MethodArguments)
        : Handle.ResolveMethodHandle(token);

    // The runtime copies the context's arrays on every call, so they are passed only to a token that may use them:
    // a type or a method's arguments written out here, or a member of one.
    private bool NeedsContext(int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        return handle.Kind switch
        {
            HandleKind.TypeSpecification or HandleKind.MethodSpecification => true,
            HandleKind.MemberReference => Metadata.GetMemberReference((MemberReferenceHandle)handle).Parent.Kind == HandleKind.TypeSpecification,
            _ => false,
        };
    }

    /// <summary>The IL of <paramref name="method"/>, copied into <paramref name="buffer"/> (grown when too small); empty when it has none.</summary>
    public ReadOnlySpan<byte> Il(MethodDefinition method, ref byte[] buffer)
    {
        if (method.RelativeVirtualAddress == 0)
            return [];

        // Read past the body's header here: the library's body reader makes an object for each body.
        var body = _image.GetSectionData(method.RelativeVirtualAddress).GetReader();
        var first = body.ReadByte();
        int size;
        if ((first & HeaderFormatMask) == TinyHeader)
        {
            size = first >> 2;
        }
        else
        {
            body.Offset = 0;
            var flagsAndHeaderSize = body.ReadUInt16();
            _ = body.ReadUInt16(); // the stack's depth
            size = body.ReadInt32();
            body.Offset = (flagsAndHeaderSize >> 12) * 4;
        }

        if (size > buffer.Length)
            buffer = new byte[Math.Max(size, buffer.Length * 2)];
        body.ReadBytes(size, buffer, 0);
        return buffer.AsSpan(0, size);
    }

    /// <summary>The static constructor of the type defined by <paramref name="type"/>, if it has one.</summary>
    public MethodDefinitionHandle StaticConstructor(TypeDefinitionHandle type)
    {
        foreach (var method in Metadata.GetTypeDefinition(type).GetMethods())
        {
            var definition = Metadata.GetMethodDefinition(method);
            if ((definition.Attributes & MethodAttributes.RTSpecialName) != 0 && (definition.Attributes & MethodAttributes.Static) != 0
                && Metadata.StringComparer.Equals(definition.Name, ".cctor"))
                return method;
        }

        return default;
    }

    public void Dispose() => _image.Dispose();
}

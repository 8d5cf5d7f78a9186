using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Methods' IL read from their modules' files into one buffer: reflection's method bodies make a body, its locals,
/// its clauses and a copy of the IL for every method.
/// </summary>
internal sealed class IlBodies : IDisposable
{
    private readonly Dictionary<Module, (PEReader Image, MetadataReader Metadata)?> _images = [];
    private byte[] _buffer = new byte[4096];

    /// <summary>The IL of <paramref name="method"/>, valid until the next call; empty when it has none.</summary>
    public ReadOnlySpan<byte> Of(MethodBase method)
    {
        if (Image(method.Module) is not var (image, metadata))
            return method.GetMethodBody()?.GetILAsByteArray();
        var rva = metadata.GetMethodDefinition(MetadataTokens.MethodDefinitionHandle(method.MetadataToken)).RelativeVirtualAddress;
        if (rva == 0)
            return [];
        var il = image.GetMethodBody(rva).GetILReader();
        if (il.Length > _buffer.Length)
            _buffer = new byte[Math.Max(il.Length, _buffer.Length * 2)];
        il.ReadBytes(il.Length, _buffer, 0);
        return _buffer.AsSpan(0, il.Length);
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image?.Image.Dispose();
        _images.Clear();
    }

    // A module with no file of its own (made in memory, or bundled into one file) is read through reflection.
    private (PEReader Image, MetadataReader Metadata)? Image(Module module)
    {
        if (_images.TryGetValue(module, out var image))
            return image;
        if (!module.Assembly.IsDynamic && module.FullyQualifiedName is { Length: > 0 } path && File.Exists(path))
        {
            var pe = new PEReader(File.OpenRead(path));
            image = (pe, pe.GetMetadataReader());
        }

        _images.Add(module, image);
        return image;
    }
}

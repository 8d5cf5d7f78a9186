using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// The definition a reference to a method names: found once per reference by name and signature in the type it is
/// made on (or a type that type derives from); which definition it is does not depend on the generic context.
/// </summary>
internal sealed class ReferenceTargets(WarmModules modules)
{
    private readonly Dictionary<long, (MethodTarget Target, int Depth)> _found = new(4096);

    /// <summary>
    /// The definition that <paramref name="reference"/> (token <paramref name="token"/> of <paramref name="caller"/>) names on
    /// <paramref name="declaring"/>, which becomes the type that declares it; false when there is none to read.
    /// </summary>
    public bool TryFind(WarmModule caller, int token, in MemberReference reference, ref Type declaring, out MethodTarget target)
    {
        var key = caller.Key | (uint)token;
        if (!_found.TryGetValue(key, out var found))
        {
            found = Search(caller, reference, declaring);
            _found.Add(key, found);
        }

        target = found.Target;
        if (found.Depth < 0)
            return false;
        for (var i = 0; i < found.Depth; i++)
            declaring = declaring.BaseType!;
        return true;
    }

    private (MethodTarget Target, int Depth) Search(WarmModule caller, in MemberReference reference, Type declaring)
    {
        var depth = 0;
        for (var type = declaring; type is not null; type = type.BaseType, depth++)
        {
            // Arrays' methods are the runtime's own, with no definition to read.
            if (type.HasElementType || modules.Of(type.Module) is not { } module)
                break;
            foreach (var handle in module.Metadata.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(type.MetadataToken)).GetMethods())
            {
                var definition = module.Metadata.GetMethodDefinition(handle);
                if (SameName(caller.Metadata, reference.Name, module.Metadata, definition.Name)
                    && MethodSignatures.Same(caller, reference.Signature, module, definition.Signature))
                    return (new MethodTarget(module, handle), depth);
            }
        }

        return (default, -1);
    }

    private static bool SameName(MetadataReader a, StringHandle first, MetadataReader b, StringHandle second)
    {
        var x = a.GetBlobReader(first);
        var y = b.GetBlobReader(second);
        if (x.Length != y.Length)
            return false;
        while (x.RemainingBytes > 0)
        {
            if (x.ReadByte() != y.ReadByte())
                return false;
        }

        return true;
    }
}

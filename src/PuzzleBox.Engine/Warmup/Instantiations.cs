namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// The argument lists the warmer passes to the runtime, each made once: a generic type's arguments, kept per type,
/// and a generic method's, one array for each distinct list (looked up from a span, so a list met again costs nothing).
/// </summary>
internal sealed class Instantiations
{
    private readonly Dictionary<nint, RuntimeTypeHandle[]> _ofTypes = new(1024);
    private readonly Dictionary<RuntimeTypeHandle[], int> _ids = new(1024, HandleListComparer.Instance);
    private readonly List<RuntimeTypeHandle[]> _byId = [null!]; // id 0 stands for none

    /// <summary>The arguments of a generic type (or its parameters, for a definition); null for a type that is not generic.</summary>
    public RuntimeTypeHandle[]? Of(Type type)
    {
        if (!type.IsGenericType)
            return null;
        if (!_ofTypes.TryGetValue(type.TypeHandle.Value, out var handles))
        {
            var arguments = type.GetGenericArguments();
            handles = new RuntimeTypeHandle[arguments.Length];
            for (var i = 0; i < arguments.Length; i++)
                handles[i] = arguments[i].TypeHandle;
            _ofTypes.Add(type.TypeHandle.Value, handles);
        }

        return handles;
    }

    /// <summary>The one instantiation holding <paramref name="arguments"/>.</summary>
    public Instantiation Intern(ReadOnlySpan<RuntimeTypeHandle> arguments)
    {
        var lookup = _ids.GetAlternateLookup<ReadOnlySpan<RuntimeTypeHandle>>();
        if (!lookup.TryGetValue(arguments, out var id))
        {
            id = _byId.Count;
            var kept = arguments.ToArray();
            _byId.Add(kept);
            _ids.Add(kept, id);
        }

        return new Instantiation(id, _byId[id]);
    }

    /// <summary>What preparing a method asks for: its type's arguments, then its own.</summary>
    public RuntimeTypeHandle[]? ForPreparing(Type declaring, in Instantiation method)
    {
        var ofType = Of(declaring);
        if (ofType is null || method.Arguments is null)
            return ofType ?? method.Arguments;
        return [.. ofType, .. method.Arguments];
    }

    private sealed class HandleListComparer : IEqualityComparer<RuntimeTypeHandle[]>, IAlternateEqualityComparer<ReadOnlySpan<RuntimeTypeHandle>, RuntimeTypeHandle[]>
    {
        public static readonly HandleListComparer Instance = new();

        public bool Equals(RuntimeTypeHandle[]? x, RuntimeTypeHandle[]? y) => x is not null && y is not null && Equals(x.AsSpan(), y);

        public int GetHashCode(RuntimeTypeHandle[] list) => GetHashCode(list.AsSpan());

        public bool Equals(ReadOnlySpan<RuntimeTypeHandle> alternate, RuntimeTypeHandle[] other)
        {
            if (alternate.Length != other.Length)
                return false;
            for (var i = 0; i < other.Length; i++)
            {
                if (!alternate[i].Equals(other[i]))
                    return false;
            }

            return true;
        }

        public int GetHashCode(ReadOnlySpan<RuntimeTypeHandle> alternate)
        {
            var hash = new HashCode();
            foreach (var handle in alternate)
                hash.Add(handle.Value);
            return hash.ToHashCode();
        }

        public RuntimeTypeHandle[] Create(ReadOnlySpan<RuntimeTypeHandle> alternate) => alternate.ToArray();
    }
}

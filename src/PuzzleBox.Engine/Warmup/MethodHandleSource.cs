using System.Reflection;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Where the runtime handle of a method met is to come from, asked for only once the method is queued (each handle
/// is a small object): the handle given, the token that named the method in a body, or the method's definition.
/// </summary>
internal readonly struct MethodHandleSource
{
    private readonly RuntimeMethodHandle _given;
    private readonly WarmModule? _caller;
    private readonly int _token;
    private readonly TypeContext _context;

    private MethodHandleSource(RuntimeMethodHandle given, WarmModule? caller, int token, TypeContext context)
    {
        _given = given;
        _caller = caller;
        _token = token;
        _context = context;
    }

    /// <summary>From the definition: a method found by listing a type's.</summary>
    public static MethodHandleSource Definition => default;

    public static MethodHandleSource Given(RuntimeMethodHandle handle) => new(handle, null, 0, default);

    public static MethodHandleSource Token(WarmModule caller, int token, in TypeContext context) => new(default, caller, token, context);

    /// <summary>The handle of <paramref name="target"/> on <paramref name="declaring"/>, exact for the instantiation it is met in.</summary>
    public RuntimeMethodHandle Resolve(in MethodTarget target, Type declaring)
    {
        if (_given.Value != 0)
            return _given;
        if (_caller is not null)
            return _caller.MethodHandleOf(_token, _context);
        var definition = target.Module.Handle.ResolveMethodHandle(target.Token);

        // A generic type's method has one definition for all its instantiations; only reflection maps it to one of them.
        return declaring.IsGenericType ? MethodBase.GetMethodFromHandle(definition, declaring.TypeHandle)!.MethodHandle : definition;
    }
}

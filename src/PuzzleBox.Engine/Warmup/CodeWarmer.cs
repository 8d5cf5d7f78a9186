using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Gets code ready before its first call, so that the thread that later runs it finds its types loaded and its
/// methods compiled. From the root methods it reads each body's IL and loads every type, method and field named
/// there; it follows the calls and the delegates made, and every method of a class that is constructed (virtual
/// and interface calls land there). Our own code is prepared and followed; of the framework's, only generic code
/// closed over a value type or one of our types: over a value type no ahead-of-time image of the framework holds
/// its code, and over our types its exact types (a dictionary's entries, say) are only loaded on first use.
/// Nothing found is run: no static constructor, no method.
/// </summary>
public sealed class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // Handles, not reflection objects: what is kept for the whole walk should cost the collector nothing to move.
    private readonly HashSet<(nint Method, nint Type)> _seenMethods = [];
    private readonly HashSet<nint> _seenTypes = [];
    private readonly Queue<(RuntimeMethodHandle Method, RuntimeTypeHandle Type)> _pending = new();
    private readonly List<int> _tokens = [];
    private readonly string _frameworkFolder = RuntimeEnvironment.GetRuntimeDirectory();

    /// <summary>Methods made ready (compiled, or their ahead-of-time code found).</summary>
    public int MethodsPrepared { get; private set; }

    /// <summary>Types loaded.</summary>
    public int TypesLoaded => _seenTypes.Count;

    /// <summary>
    /// Prepares everything the <paramref name="roots"/> can reach, the closest first, on this thread, until
    /// <paramref name="stop"/> is signalled (checked between methods).
    /// </summary>
    public void Warm(IEnumerable<MethodBase> roots, CancellationToken stop = default)
    {
        foreach (var root in roots)
            Enqueue(root);
        while (!stop.IsCancellationRequested && _pending.TryDequeue(out var next))
        {
            if (MethodBase.GetMethodFromHandle(next.Method, next.Type) is { } method)
                Visit(method);
        }
    }

    /// <summary>
    /// Warms from <paramref name="roots"/> on a background thread of low priority; the task ends when all is ready or
    /// <paramref name="stop"/> is signalled.
    /// </summary>
    public static Task<CodeWarmer> StartInBackground(IReadOnlyList<MethodBase> roots, CancellationToken stop = default)
    {
        var done = new TaskCompletionSource<CodeWarmer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var warmer = new CodeWarmer();
            try
            {
                warmer.Warm(roots, stop);
                done.SetResult(warmer);
            }
#pragma warning disable CA1031 // warming only saves time: whatever goes wrong, the code is still compiled when it is first called
            catch (Exception e)
#pragma warning restore CA1031
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        };
        thread.Start();
        return done.Task;
    }

    private void Visit(MethodBase method)
    {
        Prepare(method);
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return;
        }

        if (il is null)
            return;
        _tokens.Clear();
        IlTokens.Read(il, _tokens);
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        foreach (var token in _tokens)
        {
            switch (Resolve(method.Module, token, typeArguments, methodArguments))
            {
                case Type type:
                    See(type);
                    break;
                case FieldInfo field:
                    See(field.DeclaringType);
                    See(field.FieldType);
                    break;
                case ConstructorInfo constructor when Enqueue(constructor):
                    See(constructor.DeclaringType);
                    Constructed(constructor.DeclaringType);
                    break;
                case MethodInfo called when Enqueue(called):
                    See(called.DeclaringType);
                    if (called.IsGenericMethod)
                        ConstructedArguments(called.GetGenericMethodDefinition().GetGenericArguments(), called.GetGenericArguments());
                    break;
            }
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A class constructed may run any of its methods, and those of the classes it derives from.</summary>
    private void Constructed(Type? type)
    {
        for (; type is not null && IsOwn(type.Assembly); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Declared))
                Enqueue(method);
            foreach (var constructor in type.GetConstructors(Declared))
                Enqueue(constructor);
        }
    }

    /// <summary>A generic that may make its arguments (<c>new()</c>) constructs the classes it is given.</summary>
    private void ConstructedArguments(Type[] parameters, Type[] arguments)
    {
        for (var i = 0; i < parameters.Length && i < arguments.Length; i++)
        {
            if ((parameters[i].GenericParameterAttributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0)
                Constructed(arguments[i]);
        }
    }

    private void See(Type? type)
    {
        if (type is null || type.ContainsGenericParameters)
            return;
        try
        {
            if (!_seenTypes.Add(type.TypeHandle.Value))
                return;
        }
        catch (Exception e) when (e is TypeLoadException or NotSupportedException or FileNotFoundException)
        {
            return;
        }

        if (type.TypeInitializer is { } initializer)
            Enqueue(initializer);

        // A value is made without a constructor call.
        if (type.IsValueType && IsOwn(type.Assembly))
            Constructed(type);
        if (type.IsGenericType)
        {
            var arguments = type.GetGenericArguments();
            foreach (var argument in arguments)
                See(argument);
            ConstructedArguments(type.GetGenericTypeDefinition().GetGenericArguments(), arguments);
        }
    }

    /// <summary>Queues a method not seen before that is ours or worth preparing; true when it was not seen before.</summary>
    private bool Enqueue(MethodBase method)
    {
        if (method.DeclaringType is not { } declaring || method.ContainsGenericParameters || !_seenMethods.Add((method.MethodHandle.Value, declaring.TypeHandle.Value)))
            return false;
        if (!method.IsAbstract && (IsOwn(method.Module.Assembly) || IsClosedOverOursOrValues(method)))
            _pending.Enqueue((method.MethodHandle, declaring.TypeHandle));
        return true;
    }

    private void Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0 || method.DeclaringType is null)
            return;
        try
        {
            var instantiation = InstantiationOf(method);

            // Until its entry point is asked for, a method may have none to prepare (a class's method that implements
            // an interface's, say) and preparing it quietly does nothing.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            MethodsPrepared++;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or InvalidOperationException or BadImageFormatException or InvalidProgramException)
        {
            // Left to be compiled when it is first called, as without warming.
        }
    }

    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase method)
    {
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [];
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : [];
        if (typeArguments.Length + methodArguments.Length == 0)
            return null;
        var handles = new RuntimeTypeHandle[typeArguments.Length + methodArguments.Length];
        for (var i = 0; i < typeArguments.Length; i++)
            handles[i] = typeArguments[i].TypeHandle;
        for (var i = 0; i < methodArguments.Length; i++)
            handles[typeArguments.Length + i] = methodArguments[i].TypeHandle;
        return handles;
    }

    private bool IsClosedOverOursOrValues(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } declaring && AnyOursOrValue(declaring.GetGenericArguments()))
        || (method is MethodInfo { IsGenericMethod: true } && AnyOursOrValue(method.GetGenericArguments()));

    private bool AnyOursOrValue(Type[] types)
    {
        foreach (var type in types)
        {
            if (IsOursOrValue(type))
                return true;
        }

        return false;
    }

    private bool IsOursOrValue(Type type) =>
        type.IsValueType || IsOwn(type.Assembly) || (type.HasElementType && IsOursOrValue(type.GetElementType()!));

    private bool IsOwn(Assembly assembly) =>
        !assembly.IsDynamic && assembly.Location.Length > 0 && !assembly.Location.StartsWith(_frameworkFolder, StringComparison.Ordinal);
}

/*
 * Follows calls outward from a set of root methods, so that code they may reach is prepared before
 * its first use. Run queues the roots, then Visit takes one method at a time, prepares it and
 * passes the tokens of its IL to Resolve, which leads to See for types and Called for methods.
 * Both come back to Meet, which alone adds to the queue, so the walk ends when nothing new is met
 * or it is cancelled. The seen sets make recursion and cycles end. Scratch buffers are shared
 * between calls, so one instance must not run on two threads at once.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// One walk of the <see cref="CodeWarmer"/>: a queue of methods, the closest first; each is prepared, its IL read
/// and every token in it resolved through its module's metadata to the runtime's types and method handles.
/// </summary>
internal sealed class CodeWalk : IDisposable
{
    // Sized for the second stage's walk (about 9,500 methods met, 1,700 types), so the sets do not grow on the way.
    private readonly HashSet<(long Definition, nint Type, int Instantiation)> _seenMethods = new(12_288);
    private readonly HashSet<nint> _seenTypes = new(2048);
    private readonly Queue<WarmMethod> _pending = new(2048);
    private readonly HashSet<nint> _constructedTypes = new(1024);
    private readonly HashSet<long> _resolved = new(12_288); // a module's key and a token: no reference for the collector to trace
    /// <summary>
    /// Tokens resolved in the generic body being visited; emptied for each method, since another
    /// instantiation gives the same token another meaning.
    /// </summary>
    private readonly HashSet<int> _resolvedInBody = new(256);
    private readonly List<int> _tokens = new(1024);
    private readonly Instantiations _instantiations = new();
    private readonly WarmModules _modules = new();
    private readonly ReferenceTargets _targets;
    private readonly MethodPreparer _preparer = new();
    /// <summary>
    /// Scratch space for ArgumentsOf, overwritten by its next call and replaced when a method has
    /// more arguments than it holds.
    /// </summary>
    private RuntimeTypeHandle[] _methodArguments = new RuntimeTypeHandle[8];
    private byte[] _il = new byte[8192];

    /// <summary>
    /// A field initialiser cannot read another instance field, so the object that shares _modules
    /// is made here.
    /// </summary>
    public CodeWalk() => _targets = new ReferenceTargets(_modules);

    public int MethodsPrepared => _preparer.Prepared;

    /// <summary>
    /// Counts each closed type whose handle could be had, arrays and other assemblies' types
    /// included.
    /// </summary>
    public int TypesLoaded => _seenTypes.Count;

    public void Run(IEnumerable<MethodBase> roots, CancellationToken stop)
    {
        foreach (var root in roots)
            Root(root);
        // Cancellation is looked at between methods only: a visit that has begun runs to its end.
        while (!stop.IsCancellationRequested && _pending.TryDequeue(out var next))
            Visit(next);
    }

    public void Dispose() => _modules.Dispose();

    private void Root(MethodBase root)
    {
        if (root.DeclaringType is not { } declaring || _modules.Of(root.Module) is not { } module)
            return;
        var arguments = Instantiation.None;
        if (root is MethodInfo { IsGenericMethod: true })
        {
            // For a generic method definition these are its own type parameters; IsOpen finds them
            // open and Meet turns the root away.
            var types = root.GetGenericArguments();
            var handles = new RuntimeTypeHandle[types.Length];
            for (var i = 0; i < types.Length; i++)
                handles[i] = types[i].TypeHandle;
            arguments = _instantiations.Intern(handles);
        }

        // A closed generic method reports the token of its definition, so the arguments must
        // travel beside it to tell one instantiation from another.
        Meet(new MethodTarget(module, MetadataTokens.MethodDefinitionHandle(root.MetadataToken)), declaring, arguments, MethodHandleSource.Given(root.MethodHandle));
    }

    private void Visit(in WarmMethod method)
    {
        var module = method.Target.Module;
        var definition = method.Target.Definition;
        // Preparing comes before the IL is read, so a method whose body is missing or malformed
        // has still been handed to the preparer; only its callees are not followed.
        _preparer.Prepare(method.Handle, _instantiations.ForPreparing(method.Declaring, method.Arguments), definition.ImplAttributes);
        ReadOnlySpan<byte> il;
        try
        {
            // Passed by ref so that the buffer can be swapped for a larger one and kept for later
            // methods.
            il = module.Il(definition, ref _il);
        }
        catch (BadImageFormatException)
        {
            return;
        }

        if (il.IsEmpty)
            return;
        _tokens.Clear();
        IlTokens.Read(il, _tokens);
        // Supplies the meaning of type parameters in this body: in List<int>.Add, the type's first
        // parameter resolves to int.
        var context = new TypeContext(_instantiations.Of(method.Declaring), method.Arguments.Arguments);
        _resolvedInBody.Clear();
        foreach (var token in _tokens)
        {
            // All that follows from meeting a member is done the first time, so a token is resolved once: in its
            // module outside generic code, where it names the same member in every body, or else once in this body.
            if (!(context.IsGeneric ? _resolvedInBody.Add(token) : _resolved.Add(module.Key | (uint)token)))
                continue;
            // The token is already in its set, so one that throws is not tried again there, and
            // the loop goes on to the next.
            try
            {
                Resolve(module, token, context);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException or NotSupportedException)
            {
                // Left to be loaded when it is first used, as without warming.
            }
        }
    }

    private void Resolve(WarmModule module, int token, in TypeContext context)
    {
        var handle = MetadataTokens.EntityHandle(token);
        // Only describes how to get the handle; Meet resolves it, and just for the methods it
        // queues.
        var source = MethodHandleSource.Token(module, token, context);
        // A kind without a case, such as a standalone signature, is passed over.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                See(module.TypeOf(token, context));
                break;
            case HandleKind.FieldDefinition:
                Field(module, (FieldDefinitionHandle)handle);
                break;
            case HandleKind.MethodDefinition:
                Defined(module, (MethodDefinitionHandle)handle, Instantiation.None, source);
                break;
            case HandleKind.MemberReference:
                Referenced(module, token, (MemberReferenceHandle)handle, Instantiation.None, source, context);
                break;
            case HandleKind.MethodSpecification:
                var specification = module.Metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                var arguments = ArgumentsOf(module, specification.Signature, context);
                // The target is looked up by the token of the method underneath, while source
                // keeps the specification's token, the one that carries the type arguments.
                if (specification.Method.Kind == HandleKind.MethodDefinition)
                    Defined(module, (MethodDefinitionHandle)specification.Method, arguments, source);
                else
                    Referenced(module, MetadataTokens.GetToken(specification.Method), (MemberReferenceHandle)specification.Method, arguments, source, context);
                break;
        }
    }

    /// <summary>
    /// A field access names no method, but seeing the declaring type queues its static constructor,
    /// and the field's own type is loaded too.
    /// </summary>
    private void Field(WarmModule module, FieldDefinitionHandle handle)
    {
        var field = module.Metadata.GetFieldDefinition(handle);
        if (IsModuleType(field.GetDeclaringType()))
            return;
        var declaring = module.TypeOf(field.GetDeclaringType());
        See(declaring);
        See(field.DecodeSignature(module.Signatures, new TypeContext(_instantiations.Of(declaring), null)));
    }

    private void Defined(WarmModule module, MethodDefinitionHandle method, in Instantiation arguments, in MethodHandleSource source) =>
        Called(new MethodTarget(module, method), module.TypeOf(module.Metadata.GetMethodDefinition(method).GetDeclaringType()), arguments, source);

    private void Referenced(WarmModule module, int token, MemberReferenceHandle handle, in Instantiation arguments, in MethodHandleSource source, in TypeContext context)
    {
        var reference = module.Metadata.GetMemberReference(handle);
        // Other parents, such as a module reference for a global function, give no declaring type
        // to work from.
        if (reference.Parent.Kind is not (HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification))
            return;
        var declaring = module.TypeOf(MetadataTokens.GetToken(reference.Parent), context);
        if (reference.GetKind() == MemberReferenceKind.Field)
        {
            See(declaring);

            // A field's signature speaks of the type that declares it: its generic parameters are that type's.
            See(reference.DecodeFieldSignature(module.Signatures, new TypeContext(_instantiations.Of(declaring), null)));
        }
        else if (_targets.TryFind(module, token, reference, ref declaring, out var target))
        {
            Called(target, declaring, arguments, source);
        }
        else
        {
            // Array accessors such as Get and Set on Tile[,] come from the runtime and have no
            // metadata definition to find, so the array type itself is passed on.
            See(declaring);
            if (declaring.IsArray)
                Constructed(declaring);
        }
    }

    private void Called(in MethodTarget target, Type declaring, in Instantiation arguments, in MethodHandleSource source)
    {
        // Stops for a method met before and for one Meet rejects, so what follows happens once per
        // instantiation.
        if (!Meet(target, declaring, arguments, source))
            return;
        See(declaring);
        var definition = target.Definition;
        if (IsConstructor(target.Module.Metadata, definition))
            Constructed(declaring);
        else if (arguments.Arguments is { } types)
            ConstructedArguments(target.Module.Metadata, definition.GetGenericParameters(), types);
    }

    private Instantiation ArgumentsOf(WarmModule module, BlobHandle signature, in TypeContext context)
    {
        // The blob must be read in order: a header, the argument count, then that many types. For
        // Swap<int, Tile> the count is 2 and each DecodeType moves the reader past one type.
        var blob = module.Metadata.GetBlobReader(signature);
        _ = blob.ReadSignatureHeader();
        var count = blob.ReadCompressedInteger();
        if (count > _methodArguments.Length)
            _methodArguments = new RuntimeTypeHandle[count];
        var decoder = new SignatureDecoder<Type, TypeContext>(module.Signatures, module.Metadata, context);
        for (var i = 0; i < count; i++)
            _methodArguments[i] = decoder.DecodeType(ref blob).TypeHandle;
        // Slots past count may hold handles left by an earlier, longer call, so only the first
        // count are taken.
        return _instantiations.Intern(_methodArguments.AsSpan(0, count));
    }

    /// <summary>A class constructed may run any of its methods, and those of the classes it derives from.</summary>
    private void Constructed(Type? type)
    {
        // Climbs the base classes until one is not own or was done before; that one's bases were
        // then handled at the time. An array reports its element's assembly, so Tile[,] counts as
        // own when Tile does.
        for (; type is not null && _modules.IsOwn(type.Assembly) && _constructedTypes.Add(type.TypeHandle.Value); type = type.BaseType)
        {
            if (type.IsArray)
            {
                _preparer.PrepareArrayMethods(type);
                return;
            }

            if (_modules.Of(type.Module) is not { } module)
                return;
            // Meet sifts these: abstract methods are recorded but not queued, and generic ones
            // wait for a call that names their arguments.
            foreach (var method in module.Metadata.GetTypeDefinition(DefinitionOf(type)).GetMethods())
                Meet(new MethodTarget(module, method), type, Instantiation.None, MethodHandleSource.Definition);
        }
    }

    /// <summary>A generic that may make its arguments (<c>new()</c>) constructs the classes it is given.</summary>
    private void ConstructedArguments(MetadataReader metadata, GenericParameterHandleCollection parameters, RuntimeTypeHandle[] arguments)
    {
        var i = 0;
        foreach (var parameter in parameters)
        {
            if (i >= arguments.Length)
                return;
            // Making a T goes through the runtime's activator, so the generic body holds no token
            // for the argument's constructor. Make<Tile>() with a new() constraint therefore marks
            // Tile as constructed here.
            if ((metadata.GetGenericParameter(parameter).Attributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0)
                Constructed(Type.GetTypeFromHandle(arguments[i]));
            i++;
        }
    }

    private void See(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        try
        {
            // Recorded before anything is followed, so a type that refers back to itself through
            // its arguments ends the recursion here.
            if (!_seenTypes.Add(type.TypeHandle.Value))
                return;
        }
        catch (Exception e) when (e is TypeLoadException or NotSupportedException or FileNotFoundException)
        {
            // Without a handle nothing was recorded, so the type is tried again if it is met once
            // more.
            return;
        }

        // Arrays, pointers and references have no row in the type table, so DefinitionOf would
        // name nothing for them.
        if (type.HasElementType || type.IsFunctionPointer || _modules.Of(type.Module) is not { } module)
            return;
        var definition = DefinitionOf(type);
        // The runtime starts a static constructor by itself and calls to it do not show in IL, so
        // it is queued from its type.
        if (module.StaticConstructor(definition) is { IsNil: false } initializer)
            Meet(new MethodTarget(module, initializer), type, Instantiation.None, MethodHandleSource.Definition);

        // A value is made without a constructor call.
        if (type.IsValueType && module.IsOwn)
            Constructed(type);
        if (_instantiations.Of(type) is { } arguments)
        {
            // Nested arguments are reached by recursion: List<Dictionary<int, Tile>> leads to the
            // dictionary, then to int and Tile.
            foreach (var argument in arguments)
                See(Type.GetTypeFromHandle(argument)!);
            ConstructedArguments(module.Metadata, module.Metadata.GetTypeDefinition(definition).GetGenericParameters(), arguments);
        }
    }

    /// <summary>Records a method not met before, queued when it is ours or worth preparing; true when it was not met before.</summary>
    private bool Meet(in MethodTarget target, Type declaring, in Instantiation arguments, in MethodHandleSource source)
    {
        var definition = target.Definition;
        // Open types and methods are rejected before the set is touched, so they leave no entry.
        // The key holds all three parts because List<int>.Add and List<Tile>.Add share a
        // definition but are separate methods to prepare.
        if (declaring.ContainsGenericParameters || IsOpen(definition, arguments) || IsModuleType(definition.GetDeclaringType())
            || !_seenMethods.Add((target.Key, declaring.TypeHandle.Value, arguments.Id)))
            return false;
        if ((definition.Attributes & MethodAttributes.Abstract) == 0 && (target.Module.IsOwn || IsClosedOverOursOrValues(declaring, arguments)))
            _pending.Enqueue(new WarmMethod(target, declaring, arguments, source.Resolve(target, declaring)));
        // True even when the method was not queued, so Called still sees its declaring type.
        return true;
    }

    /// <summary>
    /// Lets in library generics such as List&lt;int&gt; or List&lt;Tile&gt;, but not
    /// List&lt;string&gt;: value types get compiled code of their own, while reference types share
    /// it.
    /// </summary>
    private bool IsClosedOverOursOrValues(Type declaring, in Instantiation arguments) =>
        AnyOursOrValue(_instantiations.Of(declaring)) || AnyOursOrValue(arguments.Arguments);

    private bool AnyOursOrValue(RuntimeTypeHandle[]? types)
    {
        if (types is null)
            return false;
        foreach (var type in types)
        {
            if (IsOursOrValue(Type.GetTypeFromHandle(type)!))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Element types are unwrapped, so int[] counts through int and string[] does not. Generic
    /// arguments are not: List&lt;int&gt; as an argument does not count by itself.
    /// </summary>
    private bool IsOursOrValue(Type type) =>
        type.IsValueType || _modules.IsOwn(type.Assembly) || (type.HasElementType && IsOursOrValue(type.GetElementType()!));

    // A generic method's definition, not closed over arguments, has nothing to prepare.
    private static bool IsOpen(in MethodDefinition definition, in Instantiation arguments) =>
        arguments.Arguments is null ? definition.GetGenericParameters().Count > 0 : AnyOpen(arguments.Arguments);

    private static bool AnyOpen(RuntimeTypeHandle[] types)
    {
        // One open argument is enough: with int and an unbound T the method still cannot be
        // prepared.
        foreach (var type in types)
        {
            if (Type.GetTypeFromHandle(type)!.ContainsGenericParameters)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Static constructors carry the same flag, so the name decides between .ctor and .cctor.
    /// </summary>
    private static bool IsConstructor(MetadataReader metadata, in MethodDefinition definition) =>
        (definition.Attributes & MethodAttributes.RTSpecialName) != 0 && metadata.StringComparer.Equals(definition.Name, ".ctor");

    // The first type of a module holds its global fields and functions; reflection gives them no declaring type.
    private static bool IsModuleType(TypeDefinitionHandle type) => MetadataTokens.GetRowNumber(type) == 1;

    /// <summary>
    /// List&lt;int&gt; and List&lt;&gt; report the same token, so closed types find their
    /// definition too; the caller must have ruled out arrays and pointers.
    /// </summary>
    private static TypeDefinitionHandle DefinitionOf(Type type) => MetadataTokens.TypeDefinitionHandle(type.MetadataToken);
}

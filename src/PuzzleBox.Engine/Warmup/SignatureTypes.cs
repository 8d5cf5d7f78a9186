/*
 * Builds runtime types for the metadata library's signature decoder, which calls these methods
 * from the innermost type outwards and passes each result on to the next. Named types are loaded
 * through the module given to the constructor, and generic parameters are looked up in the
 * TypeContext handed to the decoder. For a field of type List<T>[] where T is int, the definition
 * and int come first, then List<int>, then its array.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Types named by a signature (a field's type, a generic method's arguments) as the runtime's own: names are resolved
/// through the handle of the module the signature is in, generic parameters replaced by the context's arguments.
/// </summary>
internal sealed class SignatureTypes(WarmModule module) : ISignatureTypeProvider<Type, TypeContext>
{
    /// <summary>
    /// Object has no line of its own and is covered by the last case.
    /// </summary>
    public Type GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode switch
    {
        PrimitiveTypeCode.Void => typeof(void),
        PrimitiveTypeCode.Boolean => typeof(bool),
        PrimitiveTypeCode.Char => typeof(char),
        PrimitiveTypeCode.SByte => typeof(sbyte),
        PrimitiveTypeCode.Byte => typeof(byte),
        PrimitiveTypeCode.Int16 => typeof(short),
        PrimitiveTypeCode.UInt16 => typeof(ushort),
        PrimitiveTypeCode.Int32 => typeof(int),
        PrimitiveTypeCode.UInt32 => typeof(uint),
        PrimitiveTypeCode.Int64 => typeof(long),
        PrimitiveTypeCode.UInt64 => typeof(ulong),
        PrimitiveTypeCode.Single => typeof(float),
        PrimitiveTypeCode.Double => typeof(double),
        PrimitiveTypeCode.String => typeof(string),
        PrimitiveTypeCode.TypedReference => typeof(TypedReference),
        PrimitiveTypeCode.IntPtr => typeof(nint),
        PrimitiveTypeCode.UIntPtr => typeof(nuint),
        _ => typeof(object),
    };

    /// <summary>
    /// The reader passed in is not used: the handle is resolved in this object's module, so the
    /// signature must come from that module too.
    /// </summary>
    public Type GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => module.TypeOf(handle);

    /// <summary>
    /// A reference names a type without arguments, so it needs no context.
    /// </summary>
    public Type GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
        module.TypeOf(MetadataTokens.GetToken(handle), default);

    /// <summary>
    /// A specification may itself contain generic parameters, so the context goes along.
    /// </summary>
    public Type GetTypeFromSpecification(MetadataReader reader, TypeContext genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        module.TypeOf(MetadataTokens.GetToken(handle), genericContext);

    /// <summary>
    /// Not the same as MakeArrayType(1), which gives int[*] rather than int[].
    /// </summary>
    public Type GetSZArrayType(Type elementType) => elementType.MakeArrayType();

    /// <summary>
    /// Only the rank counts, as a runtime array type carries no sizes or lower bounds.
    /// </summary>
    public Type GetArrayType(Type elementType, ArrayShape shape) => elementType.MakeArrayType(shape.Rank);

    public Type GetByReferenceType(Type elementType) => elementType.MakeByRefType();

    public Type GetPointerType(Type elementType) => elementType.MakePointerType();

    public Type GetPinnedType(Type elementType) => elementType;

    /// <summary>
    /// Modifiers, like pinning above, are no part of a runtime type's identity here, so the type
    /// beneath is returned as it is.
    /// </summary>
    public Type GetModifiedType(Type modifier, Type unmodifiedType, bool isRequired) => unmodifiedType;

    public Type GetGenericInstantiation(Type genericType, ImmutableArray<Type> typeArguments) => genericType.MakeGenericType([.. typeArguments]);

    /// <summary>
    /// The index counts from zero: with the arguments int and string, 1 gives string. The context
    /// must have type arguments whenever the signature uses a type parameter.
    /// </summary>
    public Type GetGenericTypeParameter(TypeContext genericContext, int index) => Type.GetTypeFromHandle(genericContext.TypeArguments![index])!;

    /// <summary>
    /// Method parameters are numbered separately from the type's, so index 0 here reads the other
    /// array, which must be present as well.
    /// </summary>
    public Type GetGenericMethodParameter(TypeContext genericContext, int index) => Type.GetTypeFromHandle(genericContext.MethodArguments![index])!;

    // Reflection gives a function pointer's field the type of a native integer.
    public Type GetFunctionPointerType(MethodSignature<Type> signature) => typeof(nint);
}

using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace PuzzleBox.Game.Tests.core.statics;

/// <summary>
/// Whether what a readonly field holds can never change: values, strings, delegates, frozen and immutable
/// collections, read-only views, constant tables (arrays: nothing writes into a static array; one that
/// changes at run time belongs in a list with a reset), and classes and structs made only of such fields.
/// </summary>
internal static class Immutability
{
    private static readonly Type[] KnownImmutable =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
        typeof(Uri), typeof(Version), typeof(Type), typeof(Assembly), typeof(MemberInfo), typeof(CultureInfo),
        typeof(Encoding), typeof(CompositeFormat), typeof(JsonEncodedText), typeof(System.Text.RegularExpressions.Regex),
        typeof(Delegate),
        // Serialiser options and generated metadata are frozen once first used.
        typeof(JsonSerializerOptions), typeof(System.Text.Json.Serialization.JsonSerializerContext),
    ];

    private static readonly Dictionary<Type, bool> Known = [];

    /// <summary>Whether <paramref name="value"/>, held by a readonly field declared as <paramref name="declared"/>, can change.</summary>
    public static bool Holds(object? value, Type declared)
    {
        if (value is null)
            return true;
        return IsReadOnlyView(declared) ? declared.GetGenericArguments().All(IsImmutable) : IsImmutable(value.GetType());
    }

    public static bool IsImmutable(Type type)
    {
        if (Known.TryGetValue(type, out var known))
            return known;
        // Assumed while its fields are looked at, so a type that refers to itself ends.
        Known[type] = true;
        var result = Decide(type);
        Known[type] = result;
        return result;
    }

    private static bool Decide(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || KnownImmutable.Any(k => k.IsAssignableFrom(type)))
            return true;
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(System.Buffers.SearchValues<>))
                return true;
        }

        if (type.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable" || type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal))
            return true;
        if (type.IsArray)
            return IsImmutable(type.GetElementType()!);
        if (IsReadOnlyView(type))
            return type.GetGenericArguments().All(IsImmutable);
        if (type.IsInterface || type == typeof(object) || type.IsAbstract)
            return false;
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsValueType)
            return false;
        // A struct in a readonly field is a copy nobody can change; what its fields refer to still can.
        return InstanceFields(type).All(f => (type.IsValueType || f.IsInitOnly) && IsImmutable(f.FieldType));
    }

    public static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
        }
    }

    private static bool IsReadOnlyView(Type type) =>
        type.IsInterface && type.IsGenericType && type.GetGenericTypeDefinition() is var d
        && (d == typeof(IReadOnlyList<>) || d == typeof(IReadOnlyCollection<>) || d == typeof(IReadOnlyDictionary<,>)
            || d == typeof(IReadOnlySet<>) || d == typeof(IEnumerable<>));
}

/*
 * Uses reflection to disturb a value of a type known only at run time, so that StaticStateCheck
 * can see whether a reset undoes it. The check first asks TryGrow to add an entry in place and
 * keeps the returned undo action; if that gives null and the field is writable, it asks
 * TryDifferent for a replacement to store. Both build their values through NewInstance, which
 * searches the given assemblies when a type is abstract, and TryGrow picks its entries through
 * Distinct. Nothing is kept between calls.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace PuzzleBox.Game.Tests.core.statics;

/// <summary>Changes what a slot holds, the way a run would leave it: another value, or one more entry in a collection.</summary>
internal static class Poke
{
    /// <summary>A value of <paramref name="type"/> other than <paramref name="current"/>; false when none can be made.</summary>
    public static bool TryDifferent(Type type, object? current, IReadOnlyList<Assembly> assemblies, out object? different)
    {
        different = null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // Null is itself the other value here, so success shows in the return value and not in
            // whether the out parameter is null.
            if (current is not null)
                return true;
            // An empty nullable is treated as the zeroed inner value and then changed: a null int?
            // goes from 0 to 1.
            return TryDifferent(inner, RuntimeHelpers.GetUninitializedObject(inner), assemblies, out different);
        }

        // For a struct without a case of its own, the box passed as current is modified and handed
        // back, so a caller that still needs the old value must pass a separate box.
        if (type.IsValueType)
            return TryDifferentValue(type, current ?? RuntimeHelpers.GetUninitializedObject(type), assemblies, out different);
        if (current is not null)
            return true;
        different = NewInstance(type, assemblies);
        return different is not null;
    }

    /// <summary>Adds an entry to a collection or text buffer; returns how to take it out again, or null when it is no such thing.</summary>
    public static Action? TryGrow(object value, IReadOnlyList<Assembly> assemblies)
    {
        switch (value)
        {
            case Array:
                return null;
            case StringBuilder text:
                var length = text.Length;
                text.Append('~');
                return () => text.Length = length;
            case IDictionary dictionary:
                // Contains throws on a null key in the usual dictionaries, so null counts as taken
                // before it is asked. With int keys 0 and 1 present, the key becomes 2.
                var key = Distinct(dictionary.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object), k => k is null || dictionary.Contains(k), assemblies);
                if (key is null)
                    return null;
                var valueType = dictionary.GetType().GetGenericArguments().ElementAtOrDefault(1) ?? typeof(object);
                dictionary.Add(key, valueType.IsValueType ? RuntimeHelpers.GetUninitializedObject(valueType) : NewInstance(valueType, assemblies));
                return () => dictionary.Remove(key);
        }

        var type = value.GetType();
        // Stack and Queue do not implement ICollection<T>, so the general branch further down
        // would miss them. They accept duplicates, so no item counts as taken.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Stack<>))
        {
            Invoke(value, "Push", Distinct(type.GetGenericArguments()[0], _ => false, assemblies));
            return () => Invoke(value, "Pop");
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Queue<>))
        {
            Invoke(value, "Enqueue", Distinct(type.GetGenericArguments()[0], _ => false, assemblies));
            return () =>
            {
                // The added entry is at the tail, so the others are rotated behind it first. With
                // a, b, x the two turns give x, a, b, and the last Dequeue removes x with the old
                // order restored.
                var count = SizeOf(value)!.Value;
                for (var i = 0; i < count - 1; i++)
                    Invoke(value, "Enqueue", Invoke(value, "Dequeue"));
                Invoke(value, "Dequeue");
            };
        }

        if (type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)) is { } collection
            && !(bool)collection.GetProperty("IsReadOnly")!.GetValue(value)!)
        {
            var contains = collection.GetMethod("Contains")!;
            // The item must not be present already: a set would ignore it and keep its size, and
            // Remove on a list could take out an equal, older entry.
            var item = Distinct(collection.GetGenericArguments()[0], x => (bool)contains.Invoke(value, [x])!, assemblies);
            collection.GetMethod("Add")!.Invoke(value, [item]);
            return () => collection.GetMethod("Remove")!.Invoke(value, [item]);
        }

        return null;
    }

    /// <summary>How many entries a collection or text buffer holds.</summary>
    public static int? SizeOf(object? value) => value switch
    {
        null => null,
        StringBuilder text => text.Length,
        ICollection c => c.Count,
        _ => value.GetType().GetProperty("Count")?.GetValue(value) as int?,
    };

    private static object? Distinct(Type type, Func<object?, bool> taken, IReadOnlyList<Assembly> assemblies)
    {
        object? candidate = type.IsValueType ? RuntimeHelpers.GetUninitializedObject(type) : type == typeof(string) ? "~poke" : NewInstance(type, assemblies);
        // The bound is needed because values can cycle: with both bools taken, the candidate flips
        // between false and true until the 64 tries end, and the result is null. For a reference
        // type the second candidate is null, which ends the loop at once.
        for (var i = 0; i < 64 && candidate is not null && taken(candidate); i++)
            TryDifferent(type, candidate, assemblies, out candidate);
        return candidate is not null && taken(candidate) ? null : candidate;
    }

    private static bool TryDifferentValue(Type type, object current, IReadOnlyList<Assembly> assemblies, out object? different)
    {
        // Adding one to NaN or infinity changes nothing, so non-finite numbers go to zero instead.
        different = current switch
        {
            bool b => !b,
            char c => (char)(c + 1),
            float f => float.IsFinite(f) ? f + 1 : 0f,
            double d => double.IsFinite(d) ? d + 1 : 0d,
            _ when type.IsEnum => DifferentEnum(type, current),
            _ when type.IsPrimitive || type == typeof(decimal) => Step(type, Convert.ToDecimal(current, null)),
            _ => null,
        };
        if (different is not null)
            return true;

        // Any other struct: change the first of its fields that can be changed.
        foreach (var field in Immutability.InstanceFields(type))
        {
            if (TryDifferent(field.FieldType, field.GetValue(current), assemblies, out var changed))
            {
                // SetValue writes into the box itself, so the change is kept; a nested struct was
                // read as a copy, changed by the recursion, and is stored back here.
                field.SetValue(current, changed);
                different = current;
                return true;
            }
        }

        return false;
    }

    private static object DifferentEnum(Type type, object current)
    {
        foreach (var v in Enum.GetValues(type))
        {
            if (!v.Equals(current))
                return v;
        }

        // Reached when no declared value differs, as in an enum with one member; the result is
        // then an undeclared number, such as 1 after a lone 0.
        return Enum.ToObject(type, Convert.ToInt64(current, null) + 1);
    }

    private static object Step(Type type, decimal value)
    {
        try
        {
            // At the top of a range the conversion overflows and the step goes down: byte 255
            // would become 256, so it becomes 254. For the largest decimal the addition itself
            // throws, with the same outcome.
            return Convert.ChangeType(value + 1, type, null);
        }
        catch (OverflowException)
        {
            return Convert.ChangeType(value - 1, type, null);
        }
    }

    /// <summary>A new object that fits a field of <paramref name="type"/>: built by its own constructor when it has one without arguments.</summary>
    private static object? NewInstance(Type type, IReadOnlyList<Assembly> assemblies)
    {
        if (type == typeof(string))
            return "~poke";
        if (type == typeof(Type))
            return typeof(Poke);
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Compiles a lambda with the delegate's own parameters that returns the default of its
            // return type, so a Func<int, bool> gives false.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        var concrete = type.IsAbstract || type.IsInterface
            ? assemblies.SelectMany(a => a.GetTypes()).FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t))
            : type;
        if (concrete is null || concrete.ContainsGenericParameters)
            return null;
        try
        {
            return Activator.CreateInstance(concrete, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException)
        {
            // Without a parameterless constructor, or when it throws, the object is made without
            // running any constructor, so its fields are zero or null even where an initialiser
            // would set them.
            return RuntimeHelpers.GetUninitializedObject(concrete);
        }
    }

    private static object? Invoke(object target, string method, params object?[] args) =>
        target.GetType().GetMethod(method)!.Invoke(target, args);
}

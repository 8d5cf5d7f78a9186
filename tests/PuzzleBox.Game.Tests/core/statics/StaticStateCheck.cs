using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PuzzleBox.Game.Tests.core.statics;

/// <summary>
/// Walks every static field of the given assemblies and finds the state that survives the process-wide
/// reset: each field that can change is changed as a run would change it, the reset is called, and the
/// field must be back as the reset left it before. A readonly field whose object can change is checked
/// through that object's fields.
/// </summary>
internal sealed class StaticStateCheck(IReadOnlyList<Assembly> assemblies, Action reset)
{
    private const int MaxDepth = 3;

    /// <summary>What survives the reset, by slot path: why it does.</summary>
    public Dictionary<string, string> Survivors { get; } = [];

    /// <summary>Every slot looked at, allow-listed or not.</summary>
    public List<StateSlot> Slots { get; } = [];

    public void Run(Func<string, bool> allowed)
    {
        reset();
        foreach (var slot in assemblies.SelectMany(StaticSlots))
            Check(slot, allowed, 0);
        reset();
    }

    private void Check(StateSlot slot, Func<string, bool> allowed, int depth)
    {
        Slots.Add(slot);
        if (allowed(slot.Path))
            return;
        if (!slot.IsReadable && slot.IsReadOnly && !slot.Field.FieldType.ContainsGenericParameters && Immutability.IsImmutable(slot.Field.FieldType))
            return;
        if (!slot.IsReadable)
        {
            Survivors[slot.Path] = "a static field of a generic type, which no reset can name";
            return;
        }

        var before = slot.Read();
        if (slot.IsReadOnly && Immutability.Holds(before, slot.Field.FieldType))
            return;
        var size = Poke.SizeOf(before);
        if (before is not null && Poke.TryGrow(before, assemblies) is { } undo)
        {
            CheckGrown(slot, before, size, undo);
            return;
        }

        if (!slot.IsReadOnly)
        {
            CheckReplaced(slot, before);
            return;
        }

        if (depth < MaxDepth && IsOurs(before!.GetType()))
        {
            foreach (var field in Immutability.InstanceFields(before.GetType()))
                Check(new StateSlot($"{slot.Path}.{StateSlot.NameOf(field)}", slot.Assembly, field, before), allowed, depth + 1);
            return;
        }

        Survivors[slot.Path] = $"holds a {before!.GetType().Name}, whose state this check cannot change";
    }

    // One more entry than the reset left, as a run would add: the reset must take it out again.
    private void CheckGrown(StateSlot slot, object before, int? size, Action undo)
    {
        if (!Reset(out var problem))
        {
            Survivors[slot.Path] = problem;
        }
        else if (Poke.SizeOf(slot.Read()) != size)
        {
            Survivors[slot.Path] = $"an entry added to its {before.GetType().Name} is still there after the reset";
        }

        if (Poke.SizeOf(before) > size)
            undo();
    }

    private void CheckReplaced(StateSlot slot, object? before)
    {
        // A struct is changed in its own box, read afresh so that the value before stays as it was.
        if (!Poke.TryDifferent(slot.Field.FieldType, slot.Read(), assemblies, out var poked))
        {
            Survivors[slot.Path] = $"no other {slot.Field.FieldType.Name} could be made to put in it";
            return;
        }

        slot.Write(poked);
        if (!Reset(out var problem))
        {
            Survivors[slot.Path] = problem;
        }
        else
        {
            var after = slot.Read();
            var back = slot.Field.FieldType.IsValueType || before is string ? Equals(after, before) : (after is null) == (before is null) && !ReferenceEquals(after, poked);
            if (!back)
                Survivors[slot.Path] = $"set to {Describe(poked)}, it still holds {Describe(after)} after the reset (the reset leaves {Describe(before)})";
        }

        slot.Write(before);
    }

    private bool Reset(out string problem)
    {
        try
        {
            reset();
            problem = string.Empty;
            return true;
        }
        catch (Exception e)
        {
            problem = $"the reset threw {e.GetType().Name} ({e.Message}) while it held another value";
            return false;
        }
    }

    private bool IsOurs(Type type) => assemblies.Contains(type.Assembly);

    private static IEnumerable<StateSlot> StaticSlots(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(t => !IsGenerated(t)))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || (field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)))
                    continue;
                yield return new StateSlot($"{type.FullName!.Replace('+', '.')}.{StateSlot.NameOf(field)}", assembly, field, null);
            }
        }
    }

    // Caches the compiler and the source generators make (lambdas, method groups, regexes, JSON contexts).
    private static bool IsGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.Contains('<', StringComparison.Ordinal) || t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.IsDefined(typeof(GeneratedCodeAttribute)))
                return true;
        }

        return type.Namespace?.StartsWith("System.", StringComparison.Ordinal) == true;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ when value.GetType().IsValueType => value.ToString() ?? value.GetType().Name,
        _ => $"a {value.GetType().Name}",
    };
}

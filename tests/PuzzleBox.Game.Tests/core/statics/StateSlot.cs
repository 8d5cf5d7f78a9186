using System.Reflection;

namespace PuzzleBox.Game.Tests.core.statics;

/// <summary>
/// A place that holds state across runs: a static field, or a field of an object that a static readonly
/// field holds for the whole process (<paramref name="Target"/> is that object, null for a static).
/// </summary>
internal sealed record StateSlot(string Path, Assembly Assembly, FieldInfo Field, object? Target)
{
    public bool IsReadOnly => Field.IsInitOnly;

    /// <summary>Static fields of an open generic type cannot be read without picking type arguments.</summary>
    public bool IsReadable => Field.DeclaringType is not { ContainsGenericParameters: true };

    public object? Read() => Field.GetValue(Target);

    public void Write(object? value) => Field.SetValue(Target, value);

    /// <summary>The field as the code names it: a property for an auto-property's backing field.</summary>
    public static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        return name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? name[1..name.IndexOf('>', StringComparison.Ordinal)]
            : name;
    }
}

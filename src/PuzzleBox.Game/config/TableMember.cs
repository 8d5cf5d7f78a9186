using System.Reflection;

namespace PuzzleBox.Game.config;

/// <summary>A writable property or field of a row type that a table column fills.</summary>
internal sealed class TableMember
{
    private readonly PropertyInfo? _property;
    private readonly FieldInfo? _field;

    private TableMember(PropertyInfo? property, FieldInfo? field)
    {
        _property = property;
        _field = field;
    }

    public string Name => _property?.Name ?? _field!.Name;

    public Type Type => _property?.PropertyType ?? _field!.FieldType;

    /// <summary>The public property of that name, else the public field; null when the row type has neither.</summary>
    public static TableMember? Find(Type rowType, string name)
    {
        var property = rowType.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property is { CanWrite: true })
            return new TableMember(property, null);

        var field = rowType.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        return field is { IsInitOnly: false, IsLiteral: false } ? new TableMember(null, field) : null;
    }

    /// <summary>The names of every member a column could fill.</summary>
    public static IEnumerable<string> All(Type rowType)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var property in rowType.GetProperties(flags))
        {
            if (property.CanWrite && property.GetIndexParameters().Length == 0)
                yield return property.Name;
        }

        foreach (var field in rowType.GetFields(flags))
        {
            if (!field.IsInitOnly && !field.IsLiteral)
                yield return field.Name;
        }
    }

    public void Set(object row, object? value)
    {
        if (_property is not null)
            _property.SetValue(row, value);
        else
            _field!.SetValue(row, value);
    }
}

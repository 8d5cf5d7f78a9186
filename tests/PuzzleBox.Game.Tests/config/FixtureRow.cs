using PuzzleBox.Game.config;

namespace PuzzleBox.Game.Tests.config;

public enum FixtureKind
{
    None,
    Red,
    Blue = 5,
}

/// <summary>A row with one member of every kind a table cell converts to.</summary>
public sealed class FixtureRow : TableBase
{
    public int Id { get; set; }

    public string Text { get; set; } = string.Empty;

    public FixtureKind Kind { get; set; }

    public ushort Small { get; set; }

    public byte Tiny { get; set; }

    public float Ratio { get; set; }

    // A field rather than a property: columns fill either.
    public double Precise;

    public override int Key() => Id;
}

public sealed class FixtureManager : TableManager<FixtureRow, FixtureManager>
{
    public override string GetTableName() => "fixture";
}

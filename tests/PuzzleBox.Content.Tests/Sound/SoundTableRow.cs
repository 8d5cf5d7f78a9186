namespace PuzzleBox.Content.Tests.Sound;

/// <summary>A row of assets/cfg/sound.txt, read the simple way: two header lines, then tab-separated ID, Name, URL.</summary>
internal sealed record SoundTableRow(int Id, string Name, string Url)
{
    public static readonly Lazy<string[]> Lines = new(() =>
        File.ReadAllText(RepositoryFiles.PathOf("assets/cfg/sound.txt"))
            .Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries));

    public static IReadOnlyList<SoundTableRow> All =>
    [
        .. Lines.Value.Skip(2).Select(line => line.Split('\t')).Select(cells => new SoundTableRow(int.Parse(cells[0]), cells[1], cells[2])),
    ];

    public override string ToString() => $"{Id} {Name} -> {Url}";
}

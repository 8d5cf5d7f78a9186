namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// One translation file of assets/cfg/locales, split the way the game splits it (lines on CR or LF,
/// key before the first "=", trimmed; text up to the next "=", unchanged), plus every fault of the file
/// that the game would swallow silently: a lost "=", a key that occurs twice, blanks around a text.
/// </summary>
internal sealed class LocaleFile
{
    /// <summary>The file names of the 13 languages, in the order of the language table.</summary>
    public static readonly string[] Codes =
        ["en", "zh-CHS", "zh-TW", "ru", "fr", "es", "ja", "ar", "ko", "pt", "de", "id", "vi"];

    /// <summary>The language whose texts are the source of every translation.</summary>
    public const string SourceCode = "zh-CHS";

    private static readonly Dictionary<string, LocaleFile> Cache = [];

    private LocaleFile(string code, string path)
    {
        Code = code;
        Path = path;
    }

    public string Code { get; }

    public string Path { get; }

    public bool Exists { get; private set; }

    /// <summary>Key to text; for a duplicated key the first occurrence.</summary>
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    public List<string> Problems { get; } = [];

    public static LocaleFile Load(string code)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(code, out var file))
            {
                file = Read(code, System.IO.Path.Combine(LocaleRepoPaths.Assets, "cfg", "locales", code + ".txt"));
                Cache[code] = file;
            }

            return file;
        }
    }

    private static LocaleFile Read(string code, string path)
    {
        var file = new LocaleFile(code, path);
        if (!File.Exists(path))
        {
            file.Problems.Add($"{code}.txt is missing");
            return file;
        }

        file.Exists = true;
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            file.Problems.Add("the file starts with a byte-order mark, which would become part of the first key");

        var lines = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n');
        for (var i = 0; i < lines.Length; i++)
            file.ReadLine(lines[i].TrimEnd('\r'), i + 1);
        return file;
    }

    private void ReadLine(string line, int number)
    {
        if (line.Contains('\r', StringComparison.Ordinal))
            Problems.Add($"line {number}: a lone carriage return splits this line in two");

        var parts = line.Split('=');
        if (parts.Length < 2)
        {
            // Only the header may be a line of text without "="; anywhere else it is an entry that lost its "=".
            if (number > 1 && line.Trim().Length > 0)
                Problems.Add($"line {number}: text without \"=\": {line}");
            return;
        }

        var key = parts[0].Trim();
        var text = parts[1];
        if (parts.Length > 2)
            Problems.Add($"line {number}: a second \"=\" cuts the text short: {line}");
        if (key.Length == 0)
            Problems.Add($"line {number}: empty key");
        if (text.Length == 0)
            Problems.Add($"line {number}: empty text for {key}");
        else if (text.Trim() != text)
            Problems.Add($"line {number}: blanks around the text of {key} would be shown");

        if (!Texts.TryAdd(key, text))
            Problems.Add($"line {number}: {key} occurs twice");
    }
}

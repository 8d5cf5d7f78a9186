/*
 * Pins down the JSON text that JsonUtil writes and reads: bare lists and arrays, records with
 * public fields, and the wrapper forms that put a list under "target" or a dictionary under "keys"
 * and "values". Several tests compare the exact text as well as the round trip, so a renamed
 * member fails even when writing and reading still agree with each other. The booted host supplies
 * the log that is searched after bad input.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

public sealed class JsonUtilTests : IDisposable
{
    private readonly GameHost _host = GameHost.Boot();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Lists_and_arrays_are_bare_json_arrays_both_ways()
    {
        Assert.Equal("[1,2,3]", JsonUtil.toJson(new List<int> { 1, 2, 3 }));
        string[] words = ["a", "b"];
        Assert.Equal("[\"a\",\"b\"]", JsonUtil.toJson(words));
        Assert.Equal([1, 2, 3], JsonUtil.fromJson<List<int>>("[1,2,3]"));
        Assert.Equal([4, 5], JsonUtil.fromJson<int[]>("[4,5]")!);
    }

    [Fact]
    public void Nothing_is_null_and_null_is_nothing()
    {
        Assert.Equal("null", JsonUtil.toJson<List<int>>(null));
        Assert.Null(JsonUtil.fromJson<List<int>>("null"));
        Assert.Null(JsonUtil.fromJson<Record>("null"));
    }

    [Fact]
    public void A_record_keeps_its_public_fields()
    {
        var text = JsonUtil.toJson(new Record { _TaskID = 3, _Claimed = true });

        // Members follow the order in which Record declares its fields, with no spaces between
        // them.
        Assert.Equal("{\"_TaskID\":3,\"_Claimed\":true}", text);
        var back = JsonUtil.fromJson<Record>(text)!;
        Assert.Equal((3, true), (back._TaskID, back._Claimed));
    }

    [Fact]
    public void A_list_saved_through_its_serialization_form_has_one_member_target()
    {
        var form = new Serialization<Record>([new Record { _TaskID = 1 }, new Record { _TaskID = 2 }]);

        var text = JsonUtil.toJson(form);
        var back = JsonUtil.fromJson<Serialization<Record>>(text)!.ToList();

        Assert.StartsWith("{\"target\":[", text, StringComparison.Ordinal);
        Assert.Equal([1, 2], back.Select(r => r._TaskID));
    }

    [Fact]
    public void A_dictionary_saved_through_its_serialization_form_reads_back_with_the_same_pairs()
    {
        // The keys are added unsorted, so the expected text shows that this order is kept and that
        // each value shares its key's position: 3 goes with "c", 1 with "a".
        var map = new Dictionary<int, string> { [3] = "c", [1] = "a", [2] = "b" };

        var text = JsonUtil.toJson(new Serialization<int, string>(map));
        var back = JsonUtil.fromJson<Serialization<int, string>>(text)!.ToDictionary();

        Assert.Equal("{\"keys\":[3,1,2],\"values\":[\"c\",\"a\",\"b\"]}", text);
        Assert.Equal(map, back);
    }

    [Fact]
    public void A_kept_dictionary_form_saves_the_pairs_the_dictionary_holds_when_it_is_serialised()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        // One form is serialised twice. The second text holds only "b", so the form reads the live
        // dictionary at each toJson and does not keep the pairs it saw when it was built.
        var form = new Serialization<string, int>(map);
        Assert.Equal("{\"keys\":[\"a\"],\"values\":[1]}", JsonUtil.toJson(form));

        map["b"] = 2;
        map.Remove("a");

        Assert.Equal("{\"keys\":[\"b\"],\"values\":[2]}", JsonUtil.toJson(form));
    }

    [Fact]
    public void Uneven_or_repeated_dictionary_lists_keep_what_pairs_up_and_log_the_repeat()
    {
        // Four keys meet three values: a=1 and b=2 are kept, the second "a" with its 3 is dropped
        // and logged, and "c" has no value and is left out.
        var back = JsonUtil.fromJson<Serialization<string, int>>("{\"keys\":[\"a\",\"b\",\"a\",\"c\"],\"values\":[1,2,3]}")!.ToDictionary();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, back);
        Assert.True(_host.Log.Contains(LogType.Error, "repeated"));
    }

    [Fact]
    public void An_array_wrap_round_trips()
    {
        var text = JsonUtil.toJson(new ArrayWrap<int>([7, 8]));

        // The member name is the same "target" that the list form uses, so both have one shape in
        // text.
        Assert.Equal("{\"target\":[7,8]}", text);
        Assert.Equal([7, 8], JsonUtil.fromJson<ArrayWrap<int>>(text)!.ToList());
    }

    [Fact]
    public void Text_that_does_not_parse_is_logged_and_reads_as_nothing()
    {
        // Bad text gives null and no exception, so a null result can mean either unreadable text
        // or the literal null.
        Assert.Null(JsonUtil.fromJson<List<int>>("[1,2"));
        Assert.Null(JsonUtil.fromJson<Record>("{oops"));

        Assert.True(_host.Log.Contains(LogType.Error, "JsonUtil"));
    }

    /// <summary>
    /// The field names appear letter for letter in the expected JSON, so renaming one changes the
    /// text that the tests compare.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Fields named as the game's saved records name them.")]
    public sealed class Record
    {
        public int _TaskID;
        public bool _Claimed;
    }
}

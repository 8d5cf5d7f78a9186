using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.bus;

/// <summary>
/// The contract between senders and handlers, identifier by identifier: which managers bind it (in
/// registration order), the record a sender builds, and the kind of result the last handler gives back.
/// One booted game answers all of them, each sent with a neutral payload of its documented record.
/// </summary>
public sealed class MessageCatalogueTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_identifier_is_bound_by_its_managers_in_registration_order()
    {
        var bus = MessageCenter._Inst!;
        var games = bus._Msgr.Where(m => m is GameCoreBase).Select(NameOf).ToList();
        var faults = new List<string>();
        foreach (var row in MessageCatalogue.Rows())
        {
            var bound = bus._Msgr.Where(m => m.TryValue((ushort)row.Id, out _)).Select(NameOf).ToList();
            var expected = row.Handlers switch
            {
                "-" => [],
                "*" => bus._Msgr.Select(NameOf).ToList(),
                "game" => games,
                _ => row.Handlers.Split(' ').ToList(),
            };
            if (!bound.SequenceEqual(expected))
                faults.Add($"{(int)row.Id} {row.Id}: bound by [{string.Join(" ", bound)}], expected [{string.Join(" ", expected)}]");
        }

        Assert.Equal(Enum.GetValues<MsgID>().Length, MessageCatalogue.Rows().Count());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_identifier_answers_its_documented_record_with_its_result_kind()
    {
        var faults = new List<string>();
        // The start-up sends these two once; sending them again would open a second splash or build a second
        // set of managers (the start-up tests cover their answers).
        foreach (var row in MessageCatalogue.Rows().Where(r => r.Id is not (MsgID.OpenSplash or MsgID.InitMgrCtrl)))
        {
            var answer = MessageCatalogue.Send(row.Id, row.Record);
            var result = Describe(answer);
            if (result != row.Result && !(row.Result == "int" && answer is MsgRstInt))
                faults.Add($"{(int)row.Id} {row.Id} ({row.Record}): answered {result}, expected {row.Result}");
            _host.RunFor(0.2);
            foreach (var ui in UiHost.Root._Data.ToArray())
                ui.Close();
            _host.RunFor(0.3);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        _host.AssertNoProblems();
    }

    private static string NameOf(IMessager m)
    {
        var type = m.GetType();
        return type.Name == "EventListen" ? $"{type.Namespace!.Split('.')[^1]}.{type.Name}" : type.Name;
    }

    private static string Describe(IMsgRst? rst) => rst switch
    {
        null => "none",
        MsgRstInt { _Result: 0 } => "0",
        MsgRstInt { _Result: 1 } => "1",
        MsgRstInt i => $"int {i._Result}",
        MsgRstBool => "bool",
        MsgRstFloat => "float",
        MsgRstLong => "long",
        MsgRstListTaskData => "list",
        _ => rst.GetType().Name,
    };
}

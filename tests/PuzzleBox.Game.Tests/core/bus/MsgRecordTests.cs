/*
 * Checks the pooled records of the message bus from three sides: how each result kind converts to
 * long, int, bool and string, whether a give-back empties a record, and which record kind each
 * form of Msg.Send builds. The theories are fed by static tables of short strings, and the tests
 * turn a string back into a value or a call. Record classes are found by reflection, so a new
 * concrete subclass of MsgBase or MsgRstBase joins the give-back test by itself, and a property
 * type not met before needs a sample in SampleOf.
 */
using System.Numerics;
using System.Reflection;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.bus;

public sealed class MsgRecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each table row boots a host
    /// of its own and Dispose closes it.
    /// </summary>
    private readonly GameHost _host = CoreHost.BootWithBus();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// After the case name come the expected _L, _I, _B and _S. The int 2 reads as false while the
    /// long 2 reads as true. 0x1_0000_0005 is 4294967301, and its int form keeps only the low 32
    /// bits, 5. The float -2.7 is cut toward zero to -2, not rounded to -3.
    /// </summary>
    public static TheoryData<string, long, int, bool, string> Conversions => new()
    {
        { "int 1", 1, 1, true, "1" },
        { "int 2", 2, 2, false, "2" },
        { "long 2", 2, 2, true, "2" },
        { "long high bits", 0x1_0000_0005, 5, true, "4294967301" },
        { "long 0", 0, 0, false, "0" },
        { "float -2.7", -2, -2, false, "-2.7" },
        { "float 1", 1, 1, true, "1" },
        { "bool true", 1, 1, true, "True" },
        { "bool false", 0, 0, false, "False" },
        { "string", 0, 0, false, "hello" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Results_convert_as_their_kind_says(string result, long l, int i, bool b, string s)
    {
        // The default arm serves the "string" row and would also catch a row whose name has no
        // arm, so a new row needs its own arm or it is checked against "hello".
        IMsgRst rst = result switch
        {
            "int 1" => MsgRstInt.Get(1),
            "int 2" => MsgRstInt.Get(2),
            "long 2" => MsgRstLong.Get(2),
            "long high bits" => MsgRstLong.Get(0x1_0000_0005),
            "long 0" => MsgRstLong.Get(0),
            "float -2.7" => MsgRstFloat.Get(-2.7f),
            "float 1" => MsgRstFloat.Get(1f),
            "bool true" => MsgRstBool.Get(true),
            "bool false" => MsgRstBool.Get(false),
            _ => MsgRstStr.Get("hello"),
        };

        Assert.Equal((l, i, b, s), (rst._L, rst._I, rst._B, rst._S));
    }

    public static TheoryData<string> RecordClasses => [.. PooledRecordTypes().Select(t => t.Name)];

    /// <summary>Every record takes its class from the kind of its name, and an idle record holds nothing.</summary>
    [Theory]
    [MemberData(nameof(RecordClasses))]
    public void A_record_bears_its_kind_and_a_give_back_clears_every_property(string name)
    {
        // Class names double as enum names: a record class whose name is not a PoolType member
        // makes Enum.Parse throw and fails its row.
        var kind = Enum.Parse<PoolType>(name);
        var record = PoolsMgr.Get(kind)!;
        Assert.Equal(name, record.GetType().Name);
        Assert.Equal(kind, record._PoolType);

        // Filling the properties first gives the check after the give-back its force, since a
        // fresh record could pass even if nothing were cleared.
        var payload = Payload(record).ToList();
        foreach (var p in payload)
            p.SetValue(record, SampleOf(p.PropertyType));

        PoolsMgr.Reset(record);

        Assert.True(record._Reseted);
        foreach (var p in payload)
            Assert.Equal(EmptyOf(p.PropertyType), p.GetValue(record));
    }

    public static TheoryData<string, PoolType> Sends => new()
    {
        { "nil", PoolType.MsgNil },
        { "int", PoolType.MsgInt },
        { "int2", PoolType.MsgInt2 },
        { "int2cb", PoolType.MsgInt2Cb },
        { "int3", PoolType.MsgInt3 },
        { "int4", PoolType.MsgInt4 },
        { "long", PoolType.MsgLong },
        { "string", PoolType.MsgString },
        { "string2", PoolType.MsgString2 },
        { "stringlong", PoolType.MsgStringLong },
        { "intvec", PoolType.MsgIntVec2 },
        { "int2vec", PoolType.MsgInt2Vec2 },
        { "vec", PoolType.MsgVec },
        { "vecbool", PoolType.MsgVec2B },
        { "cbvec", PoolType.MsgCbVec2 },
        { "cbbool", PoolType.MsgCallBackBool },
        { "task", PoolType.MsgTaskType },
        { "guide", PoolType.MsgGuide },
        { "cbvecimg", PoolType.MsgCbVec2Img },
        { "taskdata", PoolType.MsgTaskData },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Each_send_form_builds_its_record(string form, PoolType expected)
    {
        // The recorder has to listen before the send. Assert.Single then also proves that one call
        // delivers one message.
        var seen = new RecordingMessager(MsgID.OpenGuide);
        var id = MsgID.OpenGuide;
        var v = new Vector2(1, 2);
        // Argument types alone pick the overload: 1 takes the int form and 5L the long form, and a
        // lambda with one parameter takes the bool callback. The "task" row is served by the
        // default arm.
        _ = form switch
        {
            "nil" => Msg.Send(id),
            "int" => Msg.Send(id, 1),
            "int2" => Msg.Send(id, 1, 2),
            "int2cb" => Msg.Send(id, 1, 2, () => { }),
            "int3" => Msg.Send(id, 1, 2, 3),
            "int4" => Msg.Send(id, 1, 2, 3, 4),
            "long" => Msg.Send(id, 5L),
            "string" => Msg.Send(id, "a"),
            "string2" => Msg.Send(id, "a", "b"),
            "stringlong" => Msg.Send(id, "a", 5L),
            "intvec" => Msg.Send(id, 1, v),
            "int2vec" => Msg.Send(id, 1, 2, v),
            "vec" => Msg.Send(id, v),
            "vecbool" => Msg.Send(id, v, true),
            "cbvec" => Msg.Send(id, v, v, () => { }),
            "cbbool" => Msg.Send(id, _ => { }),
            "guide" => Msg.Send(id, 1, 2, v, new Toolkit.Display.Container()),
            "cbvecimg" => Msg.Send(id, v, v, () => { }, new Toolkit.Display.ImageNode(), 1.6f, "_Coin"),
            "taskdata" => Msg.Send(id, new Game.meta.TaskData()),
            _ => Msg.Send(id, TaskType.UnLock, 2, true),
        };

        Assert.Equal(expected, Assert.Single(seen.Received).Kind);
    }

    /// <summary>
    /// IsSubclassOf finds subclasses at any depth but not the base itself, and only the assembly
    /// that holds MsgBase is searched.
    /// </summary>
    private static IEnumerable<Type> PooledRecordTypes() => typeof(MsgBase).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(MsgBase)) || t.IsSubclassOf(typeof(MsgRstBase))));

    /// <summary>
    /// _Reseted is left out because it is the pool's own mark: it reads true after a give-back and
    /// would fail the check for an empty value.
    /// </summary>
    private static IEnumerable<PropertyInfo> Payload(IPool record) => record.GetType()
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanWrite && p.Name != nameof(IPool._Reseted));

    /// <summary>
    /// Types are matched exactly, so a property declared as Node gets an ImageNode, but one
    /// declared as ImageNode would find no arm and throw.
    /// </summary>
    private static object SampleOf(Type type) => type switch
    {
        _ when type == typeof(int) => 7,
        _ when type == typeof(long) => 7L,
        _ when type == typeof(float) => 7f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => "x",
        _ when type == typeof(Vector2) => new Vector2(3, 4),
        _ when type == typeof(MsgID) => MsgID.GetCoin,
        _ when type == typeof(TaskType) => TaskType.UnLock,
        _ when type == typeof(Action) => new Action(() => { }),
        _ when type == typeof(Action<bool>) => new Action<bool>(_ => { }),
        _ when type == typeof(Toolkit.Display.Node) => new Toolkit.Display.ImageNode(),
        _ when type == typeof(Toolkit.Display.Container) => new Toolkit.Display.Container(),
        _ when type == typeof(Game.meta.TaskData) => new Game.meta.TaskData(),
        _ when type == typeof(IReadOnlyList<Game.meta.TaskData>) => new List<Game.meta.TaskData>(),
        _ when type == typeof(Game.games.blocks.ElsGroupUI) => new Game.games.blocks.ElsGroupUI(new Toolkit.Display.Container(), 1280f),
        _ => throw new InvalidOperationException("no sample for " + type),
    };

    /// <summary>
    /// A cleared string must be "" and not null. Other references must be null and value types
    /// their default, for example 7 back to 0 and Vector2(3, 4) back to (0, 0).
    /// </summary>
    private static object? EmptyOf(Type type) => type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : null;
}

using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>
/// The one message bus. A send runs every bound handler in registration order, gives the message
/// record back to its pool and keeps the results until the next tick, when they go back too.
/// </summary>
public sealed class MessageCenter : IMgr, ITime
{
    public static MessageCenter? _Inst;

    public readonly List<IMessager> _Msgr = [];
    public readonly Queue<IMsgRst?> _RecycleData = new();

    public MessageCenter()
    {
        _Inst = this;
    }

    public static IMsgRst? SendMessage(IMsg msg, bool _NeedCbValue)
    {
        if (_Inst is null)
        {
            Log.Warning($"Message {msg._ID} sent before the bus exists; nobody receives it.");
            PoolsMgr.Reset(msg as IPool);
            return null;
        }

        return _Inst.FindMessager(msg, _NeedCbValue);
    }

    public static void _BindMessger(IMessager mgr)
    {
        if (_Inst is null)
        {
            Log.Error($"{mgr.GetType().Name} registered before the bus exists; it will receive no message.");
            return;
        }

        _Inst.BindMessger(mgr);
    }

    public static void _UnBindMessger(IMessager mgr) => _Inst?.UnBindMessger(mgr);

    public IMsgRst? FindMessager(IMsg msg, bool _NeedCbValue)
    {
        IMsgRst? result = null;
        var id = (ushort)msg._ID;
        try
        {
            // Handlers may register new messagers; those are visited by this same walk.
            for (var i = 0; i < _Msgr.Count; i++)
            {
                if (!_Msgr[i].TryValue(id, out var handler))
                    continue;

                var rst = handler(msg);
                if (!_NeedCbValue)
                {
                    PoolsMgr.Reset(rst as IPool);
                    rst = MsgRstInt.Get(0);
                }

                result = rst;
                _RecycleData.Enqueue(rst);
            }
        }
        finally
        {
            PoolsMgr.Reset(msg as IPool);
        }

        return result;
    }

    public void BindMessger(IMessager mgr) => _Msgr.Add(mgr);

    public void UnBindMessger(IMessager mgr) => _Msgr.Remove(mgr);

    public void InitMgr()
    {
    }

    public void ResetMgr() => _Msgr.Clear();

    public void OnUpdate(int tick)
    {
        while (_RecycleData.Count > 0)
            PoolsMgr.Reset(_RecycleData.Dequeue() as IPool);
    }
}

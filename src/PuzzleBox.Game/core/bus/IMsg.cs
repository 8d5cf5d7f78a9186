namespace PuzzleBox.Game.core;

/// <summary>A message record: its identifier; the payload is the record's own.</summary>
public interface IMsg
{
    MsgID _ID { get; set; }
}

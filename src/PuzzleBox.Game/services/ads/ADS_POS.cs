namespace PuzzleBox.Game.services;

/// <summary>Banner positions; <see cref="core.MsgID.AdsPos"/> carries a set of bits 1 &lt;&lt; position.</summary>
public enum ADS_POS
{
    NONE = -1,
    TOP = 0,
    TOPBIG = 1,
    BUTTOM = 2,
    BUTTOMBIG = 3,
}

using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The guide's steps on the block-puzzle screen: the three prepared boards, the pauses between them, the box and the exit.</summary>
public sealed partial class Els1010
{
    public const string Guide1Text = "将块移动到提示位置！";
    public const string Guide2RotateText = "好！{0}点击旋转方块！";
    public const string Guide2Text = "好！{0}请将块移动到提示位置！";
    public const string Guide3Text = "完美！请将方块移动到提示位置！";
    public const string StorageText = "存储盒！{0}暂时保存一个块！";
    public const string ExitText = "移动方块到棋盘上,{0}追求更高的分数!";
    public const float FingerSeconds = 1.8f;

    /// <summary>The three guide steps: their pieces for slots 0 to 2 (the slot-1 piece is the one to use).</summary>
    public static readonly int[][] GuidePieces = [[11, 8, 12], [8, 9, 12], [4, 13, 5]];

    private static readonly Action<object?> AfterPause = static o => ((Els1010)o!).EndPause();

    /// <summary>The pause between two guide steps; leaving the game drops it, and the next start takes the step.</summary>
    private TimerHandle _guidePause;

    public IMsgRst? OnGuide1(IMsg msg)
    {
        GuideBoard(0, Guide1Text);
        _Wnd?._OtherPanel?.ShowButtons(false);
        return MsgRstInt.One;
    }

    /// <summary>Board 2 laid out with the rotate text; the move text then replaces it.</summary>
    public IMsgRst? OnGuide2_1(IMsg msg)
    {
        GuideBoard(1, Guide2RotateText);
        return MsgRstInt.One;
    }

    public IMsgRst? OnGuide2_2(IMsg msg)
    {
        OnGuide2_1(msg);
        Finger.Stop();
        StartBoardFinger();
        _Wnd?._OtherPanel?.ShowGuideText(Guide2Text);
        return MsgRstInt.One;
    }

    public IMsgRst? OnGuide3(IMsg msg)
    {
        GuideBoard(2, Guide3Text);
        return MsgRstInt.One;
    }

    /// <summary>A pause of the given seconds: the text fades, touches are off, then the guide goes on.</summary>
    public IMsgRst? OnUnGuide1(IMsg msg)
    {
        var seconds = msg is MsgInt m ? m._Value : 0;
        _Wnd?._OtherPanel?.FadeGuideText(0f, 2f);
        _Wnd?._Wnd?.Touchable = false;
        _guidePause = Timers.CallLater(seconds, AfterPause, this);
        return MsgRstInt.One;
    }

    public IMsgRst? ElsStorage(IMsg msg)
    {
        if (_Wnd is not { } wnd || _Ctrl is null)
            return MsgRstInt.One;
        wnd.isGuide = false;
        ResetPlay(trayOnly: false);
        _Ctrl.RefashButtom(-1);
        wnd.Refash1010Group();
        if (wnd.r[1] is { } from && wnd.r[ElsAddOneCtrl.BoxSlot] is { } to)
            Finger.OnTouchMove(from.GlobalCenter, to.GlobalCenter, FingerSeconds, 999, true, 0);
        wnd._ToolsPanel?._AddTile.SetPushBlock(2);
        wnd._OtherPanel?.ShowGuideText(StorageText);
        return MsgRstInt.One;
    }

    public IMsgRst? ElsExitGuide(IMsg msg)
    {
        if (_Wnd is not { } wnd || _Ctrl is null)
            return MsgRstInt.One;
        wnd.isGuide = false;
        ResetPlay(trayOnly: true);
        _Ctrl.RefashButtom(-1);
        wnd.Refash1010Group();
        wnd._OtherPanel?.ShowGuideText(ExitText);
        wnd._OtherPanel?.FadeGuideText(3f, 2f);
        wnd._OtherPanel?.ShowButtons(true);
        return MsgRstInt.One;
    }

    /// <summary>Lays out guide board <paramref name="index"/> (0 to 2) with its pieces, hint, finger and text.</summary>
    public void GuideBoard(int index, string text)
    {
        if (_Wnd is not { } wnd || _Ctrl is null || wnd._PanelUI is not { } board)
            return;
        wnd.isGuide = true;
        ResetPlay(trayOnly: false);
        var pieces = GuidePieces[index];
        for (var k = 0; k < 3; k++)
        {
            var piece = _Ctrl._RandomMgr.Get(pieces[k]);
            // The guide's boards are made for the first orientation of each piece.
            piece?._RotateIndex = 0;
            _Ctrl.Put(k, piece);
        }

        GuideBoards.Lay(board, index);
        wnd.ShowGroups();
        wnd.GuideTips();
        StartBoardFinger();
        wnd._OtherPanel?.ShowGuideText(text);
        wnd.Refash1010Group();
    }

    private void StartBoardFinger()
    {
        if (_Wnd is { r: [_, { } from, ..], _PanelUI: { } board })
            Finger.OnTouchMove(from.GlobalCenter, board.CenterBlock, FingerSeconds, 999, true, 0);
    }

    private void EndPause()
    {
        _Wnd?._Wnd?.Touchable = true;
        _Guide?.Update();
    }

    private void BindGuide()
    {
        Bind(MsgID.ElsGuide1, OnGuide1);
        Bind(MsgID.ElsUnGuide1, OnUnGuide1);
        Bind(MsgID.ElsGuide2_1, OnGuide2_1);
        Bind(MsgID.ElsGuide2_2, OnGuide2_2);
        Bind(MsgID.ElsGuide3, OnGuide3);
        Bind(MsgID.ElsExitGuide, ElsExitGuide);
        Bind(MsgID.ElsGuideStorage, ElsStorage);
    }
}

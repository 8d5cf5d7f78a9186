using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;

namespace PuzzleBox.Game.ui;

/// <summary>Short tip texts near the bottom of the screen ("TipText" of "UtilsPkg", shown by its transition "tran").</summary>
public sealed class TextMgr : GameCoreBase
{
    private const float FromBottom = 300f;

    /// <summary>The tip label, made on the first tip.</summary>
    public Container? Tex { get; private set; }

    public Transition? Transition { get; private set; }

    public override void InitMgr()
    {
        Bind(MsgID.TextTip, ShowText);
        base.InitMgr();
    }

    /// <summary>A <see cref="MsgString"/> shows its key; a <see cref="MsgString2"/> shows its first key formatted with the second.</summary>
    public IMsgRst? ShowText(IMsg msg)
    {
        if (msg is not MsgString and not MsgString2 || !Ensure())
            return null;

        var label = Tex as ITextHolder ?? Tex!.GetChildOrNull("title") as ITextHolder;
        if (msg is MsgString one)
            label?._MText = one._Value;
        else if (msg is MsgString2 two)
            label?.MTextFormat(two._Value1, two._Value2);

        var stage = UIRoot.StageRoot;
        if (stage is not null)
        {
            stage.AddChild(Tex!);
            Tex!.Position = new(stage.Width * 0.5f, stage.Height - FromBottom);
        }

        Transition?.Play();
        return null;
    }

    private bool Ensure()
    {
        if (Tex is { IsDisposed: false })
            return true;
        Tex = UIPkg.Create(UIPkg.UtilsPkg, "TipText");
        if (Tex is null)
            return false;
        Tex.Touchable = false;
        Tex.SetPivot(0.5f, 0.5f, asAnchor: true);
        Tex.RenderLayer = Toolkit.Stage.RenderLayers.UITop;
        Transition = Tex.GetTransition("tran");
        return true;
    }
}

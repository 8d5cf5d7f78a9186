using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.services;

/// <summary>
/// The local game services' sign-in dialog: the local player's card, "Sign in" and "Cancel". It answers the
/// request it was opened for once: true on "Sign in", false on "Cancel" or the close button.
/// </summary>
public sealed class SignInWnd(LocalGameServices services) : UIBase
{
    public const string TitleKey = "登录游戏服务";
    public const string DescKey = "登录后即可查看排行榜，并记录你的最高分。";
    public const string SignInKey = "登录";
    public const string CancelKey = "取消";

    private Action<bool>? _answer;

    public override string _PkgName => DemoAdWnd.Package;

    public override string _WndName => "SignInWnd";

    public Button? _SignInBtn { get; private set; }

    public Button? _CancelBtn { get; private set; }

    /// <summary>Opens the dialog for one request; <paramref name="answer"/> hears whether the player signed in.</summary>
    public void Ask(Action<bool> answer)
    {
        _answer = answer;
        Open();
    }

    public override bool OnOpen()
    {
        var panel = _Wnd!.GetChildOrNull<Container>("_BtmPanel");
        _SignInBtn = panel?.GetChildOrNull<Button>("_SignInBtn");
        _CancelBtn = panel?.GetChildOrNull<Button>("_CancelBtn");
        _SignInBtn?.Click += _ => SignIn();
        _CancelBtn?.Click += OnCloseBtn;
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        SetTitle(TitleKey);
        var panel = _Wnd?.GetChildOrNull<Container>("_BtmPanel");
        (panel?.GetChildOrNull("_Desc") as ITextHolder)?._MText = DescKey;
        (panel?.GetChildOrNull("player") as ITextHolder)?._MText = LocalGameServices.PlayerNameKey;
        _SignInBtn?._MText = SignInKey;
        _CancelBtn?._MText = CancelKey;
    }

    public override bool OnClose()
    {
        Answer(false);
        return base.OnClose();
    }

    private void SignIn()
    {
        if (_answer is null || _CloseTwen.IsPending)
            return;
        services.Remember();
        Answer(true);
        OnCloseBtn(null);
    }

    private void Answer(bool signedIn)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(signedIn);
    }
}

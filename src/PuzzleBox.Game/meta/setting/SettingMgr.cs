using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.ui;

namespace PuzzleBox.Game.meta;

/// <summary>The settings window and what it leads to: the language window, the privacy page and the feedback e-mail.</summary>
public sealed class SettingMgr : MessagerBase, IMgr
{
    /// <summary>The configuration value of the address feedback goes to.</summary>
    public const string SupportMailKey = "supportEmail";
    public const string ProductName = "Puzzle Collection";
    public const string SubjectKey = "反馈";
    public const string BelowLineKey = "请勿修改水平线下方的内容，谢谢";
    public const string NoMailAppKey = "您的手机没有可使用的邮件应用程序";

    public SettingWnd? _SettingWnd { get; private set; }

    public LanguageWnd? _LanguageWnd { get; private set; }

    public void InitMgr()
    {
        Bind(MsgID.OpenSettingWnd, OnOpenSettingWnd);
        Bind(MsgID.OpenLanguageWnd, OnOpenLanguageWnd);
        Bind(MsgID.OpenHelpWnd, OnOpenHelpWnd);
        Bind(MsgID.SendEmail, OnEmail);
        Bind(MsgID.OpenPrivacyURL, OnOpenUrl);
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Opens the settings; with an integer record it closes them instead.</summary>
    public IMsgRst? OnOpenSettingWnd(IMsg msg)
    {
        if (msg is MsgInt)
        {
            _SettingWnd?.Close();
            return MsgRstInt.One;
        }

        _SettingWnd ??= new SettingWnd();
        _SettingWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? OnOpenLanguageWnd(IMsg msg)
    {
        _LanguageWnd ??= new LanguageWnd();
        _LanguageWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? OnOpenHelpWnd(IMsg msg)
    {
        Msg.Send(MsgID.OpenGuide, 0, 1);
        return MsgRstInt.One;
    }

    public IMsgRst? OnEmail(IMsg msg)
    {
        SDKUtils._Inst?.SendEmail(AppConfig.GetString(SupportMailKey, string.Empty), LgeText.MText(SubjectKey), MailBody(), LgeText.MText(NoMailAppKey));
        return MsgRstInt.One;
    }

    public IMsgRst? OnOpenUrl(IMsg msg)
    {
        var url = AppParam._PrivacyURL;
        if (url.Length == 0)
            Log.Warning("SettingMgr: no privacy page is configured (\"privacyUrl\").");
        else
            Platform.Shell.OpenUrl(url);
        return MsgRstInt.One;
    }

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_SettingWnd is { _Exist: true })
            _SettingWnd.SetTheme(false);
        if (_LanguageWnd is { _Exist: true })
            _LanguageWnd.SetTheme(false);
        return null;
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _SettingWnd?.Close();
        _LanguageWnd?.Close();
        return base._ScreenSwith(msg);
    }

    /// <summary>Room to write, a line, then the product and a request to leave what is below the line alone.</summary>
    public static string MailBody() =>
        "\n\n\n\n\n" + new string('-', 51) + "\n" + ProductName + "\n" + LgeText.MText(BelowLineKey);
}

/*
 * Presents settings as named rows and turns each click or switch change into a message, leaving
 * the work to whoever handles it. OnOpen finds the scroll container first, because Row and Toggle
 * look everything up inside it. OnShow then sets the switches from the states it asks for, and
 * ChangeLge fills in the captions by row name.
 */
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The settings: sound, music and vibration switches, the language, themes, sharing, the privacy page and
/// the feedback mail, as rows of "_Scroll". Leaving asks for an interstitial.
/// </summary>
public sealed class SettingWnd : UIBase
{
    public const string Title = "设置！";

    /// <summary>Each row and the text of its caption.</summary>
    private static readonly (string Row, string Key)[] Captions =
    [
        ("_Sound", "声音"), ("_Music", "音乐"), ("_Vibrate", "振动"), ("_Language", "语言"), ("_Theme", "主题"),
        ("_Share", "分享"), ("_Privacy", "隐私"), ("_Contact", "联系我们"),
    ];

    /// <summary>
    /// Null until OnOpen has run; Row then returns null, and the code that uses it skips the row.
    /// </summary>
    private Container? _scroll;

    public Button? _Sound { get; private set; }

    public Button? _Music { get; private set; }

    public Button? _Vibrate { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "Settings";

    public override bool OnOpen()
    {
        _scroll = _Wnd!.GetChild<Container>("_Scroll");
        _Sound = Toggle("_Sound", on => Msg.Send(MsgID.SwitchSoundStatus, on));
        _Music = Toggle("_Music", on => Msg.Send(MsgID.SwitchBgSoundStatus, on));
        _Vibrate = Toggle("_Vibrate", on => Msg.Send(MsgID.OpenVibrator, on));
        Row("_Language")?.Click += _ => Msg.Send(MsgID.OpenLanguageWnd);
        Row("_Theme")?.Click += _ => Msg.Send(MsgID.OpenTheme);
        Row("_Share")?.Click += _ => Msg.Send(MsgID.OnShare);
        Row("_Privacy")?.Click += _ => Msg.Send(MsgID.OpenPrivacyURL);
        Row("_Contact")?.Click += _ => Msg.Send(MsgID.SendEmail);
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        // Each state query falls back to 1 when there is no answer, so the switch shows as on; any
        // answer other than 1 shows as off.
        _Sound?.Selected = (Msg.Send(MsgID.GetSoundStatus)?._I ?? 1) == 1;
        _Music?.Selected = (Msg.Send(MsgID.GetBgSoundStatus)?._I ?? 1) == 1;
        _Vibrate?.Selected = (Msg.Send(MsgID.VibratorStatus)?._I ?? 1) == 1;
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        foreach (var (row, key) in Captions)
        {
            // A row or label missing from the layout is passed over, so one absent row does not
            // stop the other captions from being set.
            if (Row(row)?.GetChildOrNull("label") is ITextHolder caption)
                caption._MText = key;
        }

        // This row has a second text besides its caption, showing the current language key.
        if (Row("_Language")?.GetChildOrNull("desc") is ITextHolder desc)
            desc._MText = LgeMgr._CurKey;
    }

    public override void Close()
    {
        // SettingMgr also calls Close on a screen switch, when its kept window may not be open;
        // the check keeps an ad from being requested then.
        if (_Exist)
            Msg.ShowInterstitial(static _ => { });
        base.Close();
    }

    private Container? Row(string name) => _scroll?.GetChildOrNull<Container>(name);

    /// <summary>The row's switch "select"; a change sends the new state, 1 or 0.</summary>
    private Button? Toggle(string row, Action<int> changed)
    {
        // Gives null when the row is missing, which is why OnShow reaches the switches through
        // null-conditional access.
        var select = Row(row)?.GetChild<Button>("select");
        select?.SelectedChanged += b => changed(b.Selected ? 1 : 0);
        return select;
    }
}

using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Input;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A component that reacts to presses: its child "title" shows <see cref="Title"/>, its child "icon" shows
/// <see cref="Icon"/>, and its controller "button", when the design has one, shows the page "up", "down",
/// "selected" or "disabled" for its state. A pressed button shrinks a little until released.
/// </summary>
public class Button : Container, ITextHolder, IIconHolder
{
    public const string TitleChild = "title";
    public const string IconChild = "icon";
    public const string StateController = "button";

    private string _title = string.Empty;
    private string? _icon;
    private string? _selectedIcon;
    private bool _selected;
    private bool _enabled = true;
    private bool _down;
    private TouchEvent? _clickFromCode;

    public Button()
    {
        Opaque = true;
        TouchBegin += OnPress;
        TouchEnd += OnRelease;
        Click += OnClicked;
    }

    public ButtonMode Mode { get; set; }

    /// <summary>The scale the button shrinks to while pressed (1 for none).</summary>
    public float DownScale { get; set; } = 0.94f;

    /// <summary>Raised when <see cref="Selected"/> changes, by a click or by code.</summary>
    public event Action<Button>? SelectedChanged;

    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? string.Empty;
            if (GetChildOrNull(TitleChild) is ITextHolder text)
                text.Text = _title;
        }
    }

    string ITextHolder.Text
    {
        get => Title;
        set => Title = value;
    }

    /// <summary>The URL shown by the child "icon" (while not selected, when there is a <see cref="SelectedIcon"/>).</summary>
    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            ShowIcon();
        }
    }

    /// <summary>The URL the child "icon" shows while the button is selected; null shows <see cref="Icon"/> always.</summary>
    public string? SelectedIcon
    {
        get => _selectedIcon;
        set
        {
            _selectedIcon = value;
            ShowIcon();
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            if (value == _selected)
                return;
            _selected = value;
            ShowState();
            if (_selectedIcon is not null)
                ShowIcon();
            SelectedChanged?.Invoke(this);
        }
    }

    /// <summary>A disabled button looks greyed and takes no touches.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Grayed = !value;
            Touchable = value;
            ShowState();
        }
    }

    public bool IsDown => _down;

    /// <summary>A click from code: the button's own click handlers run (a toggle button changes its selection); nothing bubbles.</summary>
    public void FireClick()
    {
        _clickFromCode ??= new TouchEvent();
        _clickFromCode.Reset(TouchEventKind.Click, -1, GlobalCenter, this);
        Raise(_clickFromCode);
    }

    /// <summary>Takes over the title and icon that the design's children show.</summary>
    internal void ReadChildren()
    {
        if (GetChildOrNull(TitleChild) is ITextHolder text)
            _title = text.Text;
        if (GetChildOrNull(IconChild) is IIconHolder icon)
            _icon = icon.Icon;
        ShowState();
    }

    private void OnPress(TouchEvent e)
    {
        _down = true;
        PressScale = DownScale;
        ShowState();
    }

    private void OnRelease(TouchEvent e)
    {
        _down = false;
        PressScale = 1f;
        ShowState();
    }

    private void OnClicked(TouchEvent e)
    {
        if (Mode == ButtonMode.Toggle && ReferenceEquals(e.CurrentTarget, this))
            Selected = !Selected;
    }

    private void ShowIcon()
    {
        if (GetChildOrNull(IconChild) is IIconHolder icon)
            icon.Icon = _selected && _selectedIcon is not null ? _selectedIcon : _icon;
    }

    private void ShowState()
    {
        if (GetControllerOrNull(StateController) is not Controller c)
            return;
        var page = !_enabled && c.IndexOf("disabled") >= 0 ? "disabled"
            : _down && c.IndexOf("down") >= 0 ? "down"
            : _selected && c.IndexOf("selected") >= 0 ? "selected"
            : "up";
        var index = c.IndexOf(page);
        if (index >= 0)
            c.Select(index, animate: false);
    }
}

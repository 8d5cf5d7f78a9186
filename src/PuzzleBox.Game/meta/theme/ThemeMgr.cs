using System.Globalization;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>Opens the theme window and the unlock window of a locked theme; rows without a readable price are left out.</summary>
public sealed class ThemeMgr : MessagerBase, IMgr
{
    public static Dictionary<int, Theme> Rows { get; } = [];

    public Themewnd? _ThemeWnd { get; private set; }

    public BuyThemeWnd? _BuyWnd { get; private set; }

    public void InitMgr()
    {
        LoadRows();
        Bind(MsgID.OpenTheme, OnTheme);
        Bind(MsgID.ThemeBuy, Buy);
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Forgets the rows; part of the process-wide reset.</summary>
    public static void ResetStatic() => Rows.Clear();

    public IMsgRst? OnTheme(IMsg msg)
    {
        _ThemeWnd ??= new Themewnd();
        _ThemeWnd.Open();
        return MsgRstInt.One;
    }

    /// <summary>The unlock window for a theme (id, page); the action applies the choice once it is unlocked.</summary>
    public IMsgRst? Buy(IMsg msg)
    {
        if (msg is not MsgInt2Cb m || ThemeData.Row(m._Value1, m._Value2) is null)
            return null;
        _BuyWnd ??= new BuyThemeWnd();
        _BuyWnd.Open();
        if (_BuyWnd._Exist)
            _BuyWnd.SetValue(m._Cb, m._Value1, m._Value2);
        return null;
    }

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_ThemeWnd is { _Exist: true })
            _ThemeWnd.SetTheme(false);
        return null;
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _BuyWnd?.Close();
        _ThemeWnd?.Close();
        return base._ScreenSwith(msg);
    }

    private static void LoadRows()
    {
        Rows.Clear();
        foreach (var row in ThemeManager.GetDatas() ?? [])
        {
            if (row._Valid)
            {
                Rows[row.Key()] = row;
                continue;
            }

            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"ThemeMgr: table \"theme\", row ID {row.ID} page {row.Index}: the price (Coin {row.Coin}, Video {row.Video}) is not a number of 0 or more; the theme is not offered."));
        }
    }
}

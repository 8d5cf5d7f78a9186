/*
 * Shows the task manager's show list and acts on the two buttons of a row. Rebuild has the list
 * computed again and the view repainted, and RenderItem fills each row from the record at the same
 * index. A click goes the other way: RecordOf turns the row back into its record at that moment. A
 * claim marks the record, saves through the callback given to the constructor, starts the coins
 * and then rebuilds.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The task list: each task type's first open level, the most advanced first. A reached task pays its coins
/// through the coin shower; another sends the player where it is done (a video, the share, or back to play).
/// </summary>
public sealed class TaskWnd(TaskDataMgr tasks, Action saveNow) : UIBase
{
    public const string Title = "任务！";
    public const string RewardKey = "奖励";
    public const string ClaimKey = "领取";
    public const string GoToKey = "前往";

    private ListView? _list;

    /// <summary>When set, closing does not resume the paused game.</summary>
    public bool _NotContinuePlay { get; set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "TaskWnd";

    public ListView? _List => _list;

    public override bool OnOpen()
    {
        _list = _Wnd!.GetChild<ListView>("_List");
        _list?.ItemRenderer = RenderItem;
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        Rebuild();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _list?.RefreshItems();
    }

    public override bool OnClose()
    {
        if (!_NotContinuePlay)
            Msg.Send(MsgID.Play);
        return base.OnClose();
    }

    /// <summary>Builds the shown list again and shows it.</summary>
    public void Rebuild()
    {
        // RenderItem and RecordOf both index _ShowData, so the item count has to follow each new
        // list.
        tasks.BuildShowList(-1, false);
        if (_list is null)
            return;
        _list.ItemCount = tasks._ShowData.Count;
        _list.RefreshItems();
    }

    private void RenderItem(int index, Node node)
    {
        // TaskMgr.GetCurTask also rebuilds _ShowData without touching this view, so an index from
        // the view may lie past its end.
        if (node is not Container item || index >= tasks._ShowData.Count)
            return;
        // A row's buttons are wired once, when the list makes the row; the row is reused for other tasks.
        if (item.Data != this)
        {
            item.Data = this;
            // The handlers capture the row, not the record, because the row may show another task
            // by the time it is clicked.
            item.GetChildOrNull<Button>("_ClaimBtn")?.Click += _ => OnClaim(item);
            item.GetChildOrNull<Button>("_GoToBtn")?.Click += _ => OnGoTo(item);
        }

        // A reused row may still carry the alpha and scale an earlier animation left on it.
        item.Alpha = 1f;
        item.Scale = System.Numerics.Vector2.One;
        var record = tasks._ShowData[index];
        var row = record._Data;
        // A target of 5 fills the text with "5"; a target of 0 uses the row's StrParams instead.
        if (item.GetChildOrNull("desc") is ITextHolder desc)
            desc.MTextFormat(row.Desc, record.Target > 0 ? record.Target.ToString(CultureInfo.InvariantCulture) : row.StrParams);
        if (item.GetChildOrNull("coinLab") is ITextHolder coins)
            coins.Text = " +" + row.Reward.ToString(CultureInfo.InvariantCulture);
        if (item.GetChildOrNull("reward") is ITextHolder reward)
            reward._MText = RewardKey;
        if (item.GetChildOrNull<Container>("icon")?.GetChildOrNull<LoaderNode>("glyph") is { } glyph)
            glyph.Url = TaskIcons.Of(record.Type);

        var claimable = record.CanClaim;
        if (item.GetChildOrNull<ProgressBar>("bar") is { } bar)
        {
            // A claimable task with target 0 is drawn as a full bar, 1 of 1. Otherwise the maximum
            // is at least 1 and progress is capped, so 12 of 10 shows as 10 of 10.
            var zeroTarget = claimable && record.Target == 0;
            bar.Max = zeroTarget ? 1 : Math.Max(record.Target, 1);
            bar.Value = zeroTarget ? 1 : Math.Min(record._Progress, bar.Max);
        }

        if (item.GetChildOrNull<Button>("_ClaimBtn") is { } claim)
        {
            claim.Visible = claimable;
            claim._MText = ClaimKey;
        }

        if (item.GetChildOrNull<Button>("_GoToBtn") is { } goTo)
        {
            goTo.Visible = !claimable;
            goTo._MText = GoToKey;
        }
    }

    /// <summary>
    /// Gives null when there is no list, the row is not in it, or its index lies past the show
    /// list.
    /// </summary>
    private TaskData? RecordOf(Container item)
    {
        var index = _list?.ItemIndexOf(item) ?? -1;
        return index >= 0 && index < tasks._ShowData.Count ? tasks._ShowData[index] : null;
    }

    private void OnClaim(Container item)
    {
        // Asked again at the click, as the record may have changed since the row was drawn.
        if (RecordOf(item) is not { CanClaim: true } record)
            return;
        // The mark must be set before saveNow, which writes the records as they stand; the coins
        // start only after that.
        record._Claimed = true;
        saveNow();
        var start = item.GetChildOrNull("icon")?.GlobalCenter ?? CoinFlight.ScreenCentre;
        CoinFlight.Play(this, start, record._Data.Reward, null);
        // With a "Hidden" transition the rebuild is handed over as its callback, so the row can
        // animate before the list changes.
        if (item.GetTransitionOrNull("Hidden") is { } hidden)
            hidden.Play(Rebuild);
        else
            Rebuild();
    }

    private void OnGoTo(Container item)
    {
        switch (RecordOf(item)?.Type)
        {
            case TaskType.Daily_Ads or TaskType.LJ_LookAds:
                // Read before the video, so the amount paid is the one in force at the click.
                var coins = ShopMgr._FreeGetCoins;
                Msg.ShowVideo(watched =>
                {
                    if (watched && _Exist)
                        CoinFlight.Play(this, CoinFlight.ScreenCentre, coins, null);
                });
                break;
            case TaskType.Daily_Share:
                Msg.Send(MsgID.OnShare);
                break;
            case null:
                break;
            default:
                // Any other task is done in play, and OnClose sends Play unless _NotContinuePlay
                // is set.
                Close();
                break;
        }
    }
}

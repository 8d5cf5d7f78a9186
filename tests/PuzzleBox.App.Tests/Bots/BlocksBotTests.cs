using PuzzleBox.App.Bots.Blocks;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.App.Tests.Bots;

public sealed class BlocksBotTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_bot_plays_whole_games_through_the_drag_path_and_every_rule_holds(int seed, bool greedy)
    {
        using var host = GameHost.BootGame();
        host.RunUntil(() => MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst is { } root && !root._Data.Exists(w => w._WndName == "SplashWnd"), maxSeconds: 20);
        host.RunFor(3);
        CommonUtils.Random = new Random(seed);
        var bot = new BlocksBot(new Random(seed), greedy);
        BlocksBot.Open();
        var games = 0;
        for (var frame = 0; frame < 60 * 60 * 20 && games < 2; frame++)
        {
            var move = bot.Next();
            switch (move.Kind)
            {
                case BlocksMoveKind.Drag:
                    Drag(host, move.From, move.To);
                    break;
                case BlocksMoveKind.Tap:
                    host.Tap(move.From);
                    break;
                case BlocksMoveKind.GameOver:
                    games++;
                    host.Tap(move.From);
                    bot.NewGame();
                    break;
                default:
                    host.Step(GameHost.FrameSeconds);
                    break;
            }

            Assert.Null(bot.Check());
            host.AssertNoProblems();
        }

        var g = MainScript.iinst!._Root._MgrCtrl!._Data.OfType<Game.games.blocks.Els1010>().Single();
        Assert.True(games == 2, $"{bot} score {g._Params!.score} top {UIRoot.inst!.GetLast()?.GetType().Name} over {g._Wnd?._IsGameOver} guide {Game.games.blocks.ELS.Guide.IsRunning} touch {g._Wnd?._Wnd?.Touchable} coins {Msg.GetCoins()} groups {string.Join(",", g._Wnd!._Groups.Select(x => x is null ? "-" : x.InPlay + "/" + x._OnTouch))}");
    }

    /// <summary>Press, six moves, one more move on the spot (the snap looks at where the piece was), release.</summary>
    private static void Drag(GameHost host, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        host.PointerDown(from);
        host.Step(GameHost.FrameSeconds);
        for (var i = 1; i <= 6; i++)
        {
            host.PointerMove(System.Numerics.Vector2.Lerp(from, to, i / 6f));
            host.Step(GameHost.FrameSeconds);
        }

        host.PointerMove(to + new System.Numerics.Vector2(0, 2));
        host.Step(GameHost.FrameSeconds);
        host.PointerUp(to);
        host.Step(GameHost.FrameSeconds);
    }
}

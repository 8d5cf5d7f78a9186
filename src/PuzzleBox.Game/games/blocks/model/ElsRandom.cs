using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// Draws the pieces: a weighted shape (the weights grow harder with the score), a random colour and orientation.
/// The weighting score is the current score, halved on the game after every seventh recorded one.
/// </summary>
public sealed class ElsRandom
{
    public const int ShapeCount = (int)PoolType.Zfx_Max;

    /// <summary>The shape a uniform pick <paramref name="roll"/> in [0, total weight) lands on, ids in increasing order.</summary>
    public static int PickShape(int ws, int roll)
    {
        for (var id = 0; id < ShapeCount; id++)
        {
            roll -= ElsGroupBase.RandomValue(id, ShapeCount, ws);
            if (roll < 0)
                return id;
        }

        return ShapeCount - 1;
    }

    public static int TotalWeight(int ws)
    {
        var total = 0;
        for (var id = 0; id < ShapeCount; id++)
            total += ElsGroupBase.RandomValue(id, ShapeCount, ws);
        return total;
    }

    /// <summary>A new piece of a weighted shape; <paramref name="score"/> is not used: the current score is asked for.</summary>
    public ElsGroupBase? Random(int score)
    {
        _ = score;
        var ws = Av7Day.FackScore(Msg.Send(MsgID.ElsScore)?._I ?? 0);
        var piece = Take(PickShape(ws, CommonUtils.Random.Next(TotalWeight(ws))));
        if (piece is null)
            return null;
        piece._ColorIndex = CommonUtils.Random.Next(ElsParams._ColorMax);
        piece.RandomRotate();
        return piece;
    }

    /// <summary>A piece of shape <paramref name="id"/> with a random colour, in the orientation its pooled object had.</summary>
    public ElsGroupBase? Get(int id)
    {
        var piece = Take(id);
        piece?._ColorIndex = CommonUtils.Random.Next(ElsParams._ColorMax);
        return piece;
    }

    /// <summary>A single cell of a random colour.</summary>
    public ElsGroupBase? GetOne() => Get((int)PoolType.Zfx1_1);

    /// <summary>A pooled piece of shape <paramref name="id"/>, as it was given back.</summary>
    public static ElsGroupBase? Take(int id) =>
        id is >= 0 and < ShapeCount ? PoolsMgr.Get((PoolType)id) as ElsGroupBase : null;
}

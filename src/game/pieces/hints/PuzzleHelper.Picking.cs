/*
 * PickRecommendableBlock asks four pickers in turn and stops at the first success, so their order
 * is the ranking. A picker that succeeds leaves its move in _recommendationInfo. If all fail, that
 * field keeps its old value, so callers must go by the returned bool.
 */
namespace Sunvarrow.Pieces;

// Chooses among the possible moves: making a bomb, then two bombs together, then one bomb, then any match.
public sealed partial class PuzzleHelper
{
    readonly List<PuzzleHintInfo> _resultCache = [];

    public bool PickRecommendableBlock() =>
        PickBombCreationBlock() || PickBombSwapBlock() || PickBombUseBlock() || PickMatch3Block();

    bool PickBombCreationBlock() => PickBest(RecommendationType.Clustering, hint => GetBombBlockScore(hint.ResultBlockType));

    bool PickBombSwapBlock() =>
        PickBest(RecommendationType.BombCombine, hint =>
            GetBombBlockScore(hint.FromBlockType) + GetBombBlockScore(hint.ToBlockType));

    bool PickBombUseBlock() => PickBest(RecommendationType.BombSingle, hint => GetBombBlockScore(hint.FromBlockType));

    bool PickMatch3Block()
    {
        _resultCache.Clear();
        // Only matches can have Normal as their result; taps and bomb pairs leave it at None.
        _resultCache.AddRange(_results.Where(hint => hint.ResultBlockType == BlockType.Normal));
        if (_resultCache.Count == 0)
            return false;
        _recommendationInfo = _resultCache[Chance.Range(0, _resultCache.Count)];
        return true;
    }

    bool PickBest(RecommendationType kind, Func<PuzzleHintInfo, int> scoreOf)
    {
        var best = 0;
        // Without the test for more than 0, a plain match could tie with the starting best and
        // overwrite _recommendationInfo. Of three equal hints, the last wins half the time and the
        // first two a quarter each.
        foreach (var hint in _results)
            if (hint.RecommendationType == kind && scoreOf(hint) is > 0 and var score && Beats(score, best))
                (best, _recommendationInfo) = (score, hint);
        return best > 0;
    }

    /// <summary>A tie goes to a coin.</summary>
    static bool Beats(int score, int rival) => score > rival || (score == rival && Chance.Range(0, 100) < 50);

    /// <summary>
    /// Bomb pairs add two of these: a mirror ball with a rocket makes 6, two ice creams also 6, and
    /// the coin decides.
    /// </summary>
    static int GetBombBlockScore(BlockType blockType) => blockType switch
    {
        BlockType.Popcorn => 1,
        BlockType.RocketHorizontal or BlockType.RocketVertical => 2,
        BlockType.IceCream => 3,
        BlockType.MirrorBall => 4,
        _ => 0,
    };
}

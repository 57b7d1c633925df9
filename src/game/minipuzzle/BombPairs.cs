using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.MiniPuzzle;

/// <summary>What a swap asks about bombs. No level has any, so in play the answer is always no.</summary>
public static class BombPairs
{
    public static bool isThereAnyBomb(int first, int second) => GoesOff(first) || GoesOff(second);

    /// <summary>The code of a pair of bombs, or <see cref="None"/>.</summary>
    public static int getSuperBombType(int first, int second) => (Math.Min(first, second), Math.Max(first, second)) switch
    {
        ( < BLK_BOMB_CHICKEN_L, _) or (_, > BLK_BOMB_MIRRORBALL) => None,
        (_, <= BLK_BOMB_CHICKEN_U) => PUZ_BOMB_CHICKEN_CHICKEN,
        (BLK_BOMB_CHICKEN_L, BLK_BOMB_POPCORN) => PUZ_BOMB_CHICKENL_POPCORN,
        (BLK_BOMB_CHICKEN_U, BLK_BOMB_POPCORN) => PUZ_BOMB_CHICKENU_POPCORN,
        (BLK_BOMB_CHICKEN_L, BLK_BOMB_XBOX) => PUZ_BOMB_CHICKENL_XBOX,
        (BLK_BOMB_CHICKEN_U, BLK_BOMB_XBOX) => PUZ_BOMB_CHICKENU_XBOX,
        ( <= BLK_BOMB_CHICKEN_U, _) => PUZ_BOMB_CHICKEN_MIRROR,
        (BLK_BOMB_POPCORN, BLK_BOMB_POPCORN) => PUZ_BOMB_POPCORN_POPCORN,
        (BLK_BOMB_POPCORN, BLK_BOMB_XBOX) => PUZ_BOMB_POPCORN_XBOX,
        (BLK_BOMB_POPCORN, _) => PUZ_BOMB_POPCORN_MIRROR,
        (BLK_BOMB_XBOX, BLK_BOMB_XBOX) => PUZ_BOMB_XBOX_XBOX,
        (BLK_BOMB_XBOX, _) => PUZ_BOMB_XBOX_MIRROR,
        _ => PUZ_BOMB_MIRROR_MIRROR,
    };

    static bool GoesOff(int piece) => piece is (>= BLK_BOMB_CHICKEN_L and <= BLK_BOMB_MIRRORBALL) or BLK_SPEC_GUNGANGMI;
}

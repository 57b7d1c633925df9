namespace Sunvarrow.Data;

/// <summary>What a reward is made of. The design data and the decoration tables hold these as plain numbers.</summary>
public static class RewardCode
{
    public const int Heart = 1;
    public const int UnlimitedHeartMinutes = 2;
    public const int Gold = 3;
    public const int BoosterBomb = 11;
    public const int BoosterMirrorBall = 12;
    public const int BoosterEnhancedRocket = 13;
    public const int BoosterTurn = 14;
    public const int Hammer1 = 15;
    public const int Hammer2 = 16;
    public const int Hammer3 = 17;
    public const int RemoveAds = 91;

    public static bool IsItem(int code) => code is >= BoosterBomb and <= Hammer3;

    public static bool IsKnown(int code) => code is Heart or UnlimitedHeartMinutes or Gold or RemoveAds || IsItem(code);
}

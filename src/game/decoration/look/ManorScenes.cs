namespace Sunvarrow.Decoration;

public static class ManorScenes
{
    public const string Carousel = "SelectScene";
    public const string Room = "VarnholdScene";
    public const string Finish = "FinishScene";
}

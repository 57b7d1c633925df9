namespace Sunvarrow.Foundation;

/// <summary>A chapter of the world map is finished.</summary>
public sealed class EvntChapterCompleted : GameEvent
{
    public int ChapterNumber;
}

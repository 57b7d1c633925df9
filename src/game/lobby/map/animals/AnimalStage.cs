/*
 * Walks a chapter's stages from start to end, both included, and yields lazily those that free an
 * animal; IsFreed compares with the last cleared stage whenever it is read.
 */
namespace Sunvarrow.Lobby;

/// <summary>A stage that frees an animal.</summary>
public readonly record struct AnimalStage(int Number, GDEAnimalData Animal)
{
    public bool IsFreed => Number <= CoreManager.Instance.LastClearedStageId;

    public static IEnumerable<AnimalStage> Of(GDEChapterData chapter)
    {
        for (var stage = chapter.start; stage <= chapter.end; stage++)
            if (DataManager.Instance.GetStageData(stage)?.FreedAnimal is { } animal)
                yield return new AnimalStage(stage, animal);
    }
}

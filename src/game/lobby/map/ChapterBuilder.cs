namespace Sunvarrow.Lobby;

/// <summary>Makes a chapter's map from its record: a landscape, a winding trail, and a stone on it for each stage.</summary>
sealed partial class ChapterBuilder(GDEChapterData chapter)
{
    const float LevelSpacing = 380, Margin = 480, TrailBottom = -270, TrailStep = 65;

    /// <summary>How many steps above its lowest point the trail is at each level. Neighbours differ by one or two.</summary>
    static readonly int[] Windings = [0, 2, 1, 0, 1, 2, 0, 1, 0, 2, 1];

    static readonly Vector2 AnimalOffset = new(195, 62);

    readonly int _levelCount = chapter.end - chapter.start + 1;

    float Width => MathF.Max(Screen.Width, (_levelCount - 1) * LevelSpacing + 2 * Margin);

    [Registers]
    static void RegisterChapters(Catalog catalog)
    {
        foreach (var item in ChapterItems(catalog.Assets))
            if (item.Fields.GetValueOrDefault(nameof(GDEChapterData.sequence)) is int number and > 0)
                catalog.AddTemplate(ObjectPoolManager.TemplatePath(WorldChapter.PoolCategory, WorldChapter.NameOf(number)),
                    () => new ChapterBuilder(new GDEChapterData(item.Key)).Build());
    }

    static IEnumerable<DataItem> ChapterItems(AssetStore assets)
    {
        try
        {
            return DesignData.Load(assets).Items.Values.Where(item => item.Schema == GDEChapterData.Schema);
        }
        catch (AssetException)
        {
            // The start-up reads the same files, and tells the player what is wrong with them.
            return [];
        }
    }

    SceneObject Build() => new WorldChapter().Named(WorldChapter.NameOf(chapter.sequence)).With(
        new SceneObject("Env").With(
            Layer(1, WorldChapter._kScrollRatioEnv1),
            Layer(2, WorldChapter._kScrollRatioEnv2),
            Layer(3, 1).With(Trail())),
        new SceneObject("Levels").With(Enumerable.Range(0, _levelCount).Select(Level)),
        new SceneObject("Base").With(new SceneObject("Areas").With(
            new SceneObject("Start").At(-Width / 2, 0),
            new SceneObject("End").At(Width / 2, 0))));

    /// <summary>The layer's picture, repeated over all that its share of the scrolling can bring into view.</summary>
    SceneObject Layer(int number, float pace)
    {
        var picture = Resources.Sprite(Landscape.LayerOf(chapter, number));
        var reach = Screen.Width + (Width - Screen.Width) * pace;
        // Tiles overlap by a little, or a seam would show between them.
        var step = picture.Size.X - 2;
        // Chapters that share a landscape each begin at another place in it.
        var left = -reach / 2 - chapter.sequence * 700 % step * pace;
        return new SceneObject($"{number}").With(Enumerable.Range(0, (int)MathF.Ceiling((reach / 2 - left) / step))
            .Select(tile => new SpriteRenderer(picture).Object.At(left + tile * step - picture.Bounds.Min.X, 0)));
    }

    /// <summary>It runs off both ends of the map, to the chapters before and after.</summary>
    IEnumerable<SceneObject> Trail()
    {
        const int Overrun = 3;
        for (var level = -Overrun; level < _levelCount + Overrun - 1; level++)
        {
            var rise = WindingAt(level + 1) - WindingAt(level);
            yield return new SpriteRenderer(LobbyArt.Sprite($"trail-{Math.Abs(rise)}")) { FlipX = rise < 0 }
                .Object.At((PlaceOf(level) + PlaceOf(level + 1)) / 2);
        }
    }

    SceneObject Level(int index)
    {
        var stage = chapter.start + index;
        var level = new SceneObject($"{index + 1}").At(PlaceOf(index)).With(new SceneObject("Slot").With(
            Stone("cleared", stage, Tone.Teal),
            Stone("current", stage, Tone.Honey).Having(new Pulse()),
            Stone("locked", stage, Tone.Grey)));
        return new GDEStageData(GDEStageData.KeyOf(stage)) is { FreedAnimal: { } animal } record
            ? level.With(Animal(animal, record))
            : level;
    }

    static SceneObject Stone(string look, int stage, Tone tone) => new SpriteRenderer(LobbyArt.Sprite("stone-" + look))
        .Object.Named(look).With(Kit.Text($"{stage}", Kit.StyleOn(tone, 46), 110, 60).At(0, 3));

    static SceneObject Animal(GDEAnimalData animal, GDEStageData stage)
    {
        var species = AnimalRig.SpeciesOf(animal);
        var figure = AnimalRig.Build(species);
        AnimalRig.Dress(figure, animal, stage);
        return new SceneObject("Animal").At(AnimalOffset).OnLayer(WorldChapter.AnimalLayer)
            .Having(species == AnimalRig.Crab ? new WorldAnimalCrab() : new WorldAnimal(),
                new CircleCollider(110) { Offset = new(0, 95) })
            .With(figure, new SceneObject("Sign").At(0, 150));
    }

    Vector2 PlaceOf(int level) =>
        new((level - (_levelCount - 1) / 2f) * LevelSpacing, TrailBottom + WindingAt(level) * TrailStep);

    int WindingAt(int level) => Windings[(chapter.start + level + Windings.Length) % Windings.Length];
}

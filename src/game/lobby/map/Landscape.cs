namespace Sunvarrow.Lobby;

/// <summary>Where a chapter plays. A landscape is a sheet of three layers, and goes by the name of its ambient sound.</summary>
static class Landscape
{
    const string SoundPrefix = "Ambient_", Silent = "meadow";

    static readonly string[] Layers = ["far", "middle", "ground"];

    /// <param name="layer">1 is the farthest, 3 the ground that the trail lies on.</param>
    public static string LayerOf(GDEChapterData chapter, int layer) => $"Art/world/{NameOf(chapter)}/{Layers[layer - 1]}";

    static string NameOf(GDEChapterData chapter) =>
        chapter.ambient_sound.StartsWith(SoundPrefix, StringComparison.Ordinal)
            ? chapter.ambient_sound[SoundPrefix.Length..] : Silent;
}

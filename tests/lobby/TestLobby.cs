using Sunvarrow.Data;
using Sunvarrow.Lobby;

namespace Sunvarrow.Tests.Lobby;

static class TestLobby
{
    public static LobbyManager Map => LobbyManager.Instance;

    public static UILobbyManager Menus => UILobbyManager.Instance;

    public static WorldChapter Chapter => Scenes.Find<WorldChapter>()!;

    /// <summary>The map of a player who has cleared this many stages.</summary>
    public static GameSession Open(int cleared, Action<World>? prepare = null) => GameSession
        .Ready(new SessionOptions { Prepare = prepare, Save = save => (save.LastClearedStageId, save.NoAds) = (cleared, true) })
        .EnterLobby();

    /// <summary>The map before stage 2, where that stage frees an animal that no other stage does before it.</summary>
    public static GameSession WithAnimal(string key, int trap = 0, string variant = "none") => Open(cleared: 1, _ =>
    {
        DataTableStore.Current.Put<GDEStageData>("map_0001", "{}");
        DataTableStore.Current.Put<GDEStageData>("map_0002",
            $$"""{ "reward_animal": "{{key}}", "trap_type": {{trap}}, "custom_string_1": "{{variant}}" }""");
    });

    public static List<string> RecordSounds()
    {
        List<string> sounds = [];
        Audio.SoundPlayed += sounds.Add;
        return sounds;
    }

    /// <summary>The texts that show on and below the active object of that name.</summary>
    public static List<string> TextsOf(string name) =>
        [.. (Scenes.Find(name)?.GetAllInChildren<Label>() ?? [])
            .Where(label => label.IsActiveAndEnabled).Select(label => label.Text)];
}

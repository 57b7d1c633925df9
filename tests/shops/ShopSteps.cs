using Sunvarrow.Foundation;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Shops;

static class ShopSteps
{
    /// <summary>Long enough for a panel to pop in and take touches.</summary>
    const float Opening = 0.6f;

    public static void Open(this GameSession game, Action show)
    {
        show();
        game.Run(Opening);
    }

    public static bool IsOpen<T>() where T : GuiPanel => Scenes.Find<T>()!.IsOpenPanel;

    public static List<string> Words(this SceneObject root) =>
        [.. root.GetAllInChildren<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text)];

    /// <summary>The amounts of the rewards on show below an object.</summary>
    public static string Amounts(this SceneObject root) =>
        string.Join(' ', root.Branch().Where(node => node.Name == "RewardSlot").SelectMany(Words));

    public static void WatchAd(this GameSession game, string button)
    {
        game.Tap(button);
        game.Run(5.4f);
        game.Tap("AdFinish");
        game.Run(Opening);
    }

    public static void Buy(this GameSession game, string offer, string answer = "StoreAccept")
    {
        game.Tap(offer);
        game.Run(0.4f);
        game.Tap(answer);
        game.Run(Opening);
    }

    /// <summary>The back key and the heart shop's timers work only once a stage has been played.</summary>
    public static void ReturnFromAStage(this GameSession game)
    {
        game.EnterStage(1);
        game.Core.RequestReturnToLobby();
        game.RunUntil(() => game.Core is { Phase: GamePhaseType.Lobby, OnLoadingProcess: false });
        game.Run(2);
    }
}

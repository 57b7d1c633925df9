using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Ui;

public sealed class RibbonTests : IDisposable
{
    readonly GameSession _game = GameSession.Ready();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CanvasOrder.Scene, CanvasOrder.Scene)]
    [InlineData(CanvasOrder.Shared, CanvasOrder.Scene)]
    public void A_ribbon_in_front_puts_the_one_behind_out_of_sight_until_it_goes(int frontOrder, int backOrder)
    {
        // The front one is laid first, so only the order of the canvases or of the siblings can put it in front.
        var (front, back) = (Kit.Ribbon(Kit.Title("front")), Kit.Ribbon(Kit.Title("back")));
        if (frontOrder == backOrder)
            Scenes.Add(new Canvas(backOrder).Object.With(back, front));
        else
        {
            Scenes.Add(new Canvas(frontOrder).Object.With(front));
            Scenes.Add(new Canvas(backOrder).Object.With(back));
        }
        _game.Run(0.1f);
        Assert.Equal((0f, 1f), (back.Opacity, front.Opacity));

        front.SetActive(false);
        _game.Run(0.1f);
        Assert.Equal(1f, back.Opacity);
    }
}

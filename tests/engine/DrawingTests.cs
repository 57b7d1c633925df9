using SkiaSharp;

namespace Sunvarrow.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    static readonly AssetStore Art = AssetStore.Empty.With(
        ("art/paints.svg", Sheet("""<linearGradient id="p"><stop stop-color="#00f"/></linearGradient><rect id="tile" width="100" height="100" fill="url(#p)"/>""")),
        ("art/tiles.svg", Sheet("""
            <linearGradient id="p"><stop stop-color="#f00"/></linearGradient>
            <symbol id="red" viewBox="500 500 100 100" data-pivot="500 600"><rect x="500" y="500" width="100" height="100" fill="url(#p)"/></symbol>
            <symbol id="blue" viewBox="0 0 100 100"><use href="paints.svg#tile"/></symbol>
            <symbol id="broken" viewBox="0 0 9 9"><use href="#gone"/></symbol>
            <symbol id="spare" viewBox="0 0 50 50"><use href="paints.svg#tile"/></symbol>
            <symbol id="dot" viewBox="0 0 100 100"><circle cx="50" cy="50" r="40" fill="#0f0"/></symbol>
            """)));

    readonly Pilot _game = new(new World(new WorldOptions { Assets = Art, SortingLayers = ["front"] }));
    readonly Snapshot _snapshot = new(480, 400);

    public void Dispose()
    {
        _snapshot.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData("", 0, 0x0000FF)]
    [InlineData("", 6, 0xFF0000)]
    [InlineData("front", -9, 0xFF0000)]
    public void Sprites_stand_on_their_pivots_and_sort_by_layer_then_order(string layer, int order, uint onTop)
    {
        Scenes.Add(new SpriteRenderer("Art/tiles/red") { SortingLayer = layer, SortingOrder = order });
        Scenes.Add(new SpriteRenderer("Art/tiles/blue") { SortingOrder = 5 });
        _snapshot.Paint(_game.World);
        Assert.Equal(Color.Hex(onTop), _snapshot.ColorAt(Screen.Center + new Vector2(25)));
        Assert.Equal(Color.Hex(0xFF0000), _snapshot.ColorAt(Screen.Center + new Vector2(80)));
        Assert.Equal(Color.Black, _snapshot.ColorAt(Screen.Center - new Vector2(80)));
    }

    [Fact]
    public void The_margins_of_a_window_of_another_shape_carry_the_scene_on_dimmed_and_follow_it()
    {
        var layer = new SpriteRenderer("Art/tiles/red");
        Scenes.Add(new SceneObject().At(-1500, -1000).Scaled(60).Having(layer));
        Vector2[] margins = [new(Screen.Width / 4f, Screen.Height + 100), new(Screen.Width * 0.75f, -100)];
        foreach (var (change, lit) in ((Action, Func<Color, float>)[])
            [(() => { }, color => color.R), (() => layer.Sprite = new SpriteRenderer("Art/tiles/blue").Sprite, color => color.B)])
        {
            change();
            for (var frame = 0; frame < 10; frame++)
                _snapshot.Paint(_game.World);
            foreach (var margin in margins)
                Assert.InRange(lit(_snapshot.ColorAt(margin)), 0.4f, 0.9f);
            Assert.Equal(1, lit(_snapshot.ColorAt(Screen.Center)));
        }
    }

    [Fact]
    public void A_backdrop_that_has_stood_still_shows_every_change_at_once()
    {
        SpriteRenderer[] layers = [new("Art/tiles/blue"), new("Art/tiles/blue"), new("Art/tiles/blue"), new("Art/tiles/red")];
        foreach (var layer in layers)
            Scenes.Add(new SceneObject().Scaled(5).Having(layer));
        (Action Change, uint Seen)[] steps =
        [
            (() => { }, 0xFF0000),
            (() => layers[3].Color = Color.White.WithAlpha(0), 0x0000FF),
            (() => layers[3].Color = Color.White, 0xFF0000),
            (() => layers[3].Object.At(600, 0), 0x0000FF),
            (() => layers[2].Sprite = layers[3].Sprite, 0xFF0000),
            (() => layers[2].Enabled = false, 0x0000FF),
        ];
        foreach (var (change, seen) in steps)
        {
            change();
            for (var frame = 0; frame < 40; frame++)
                Assert.Equal(Color.Hex(seen), _snapshot.Paint(_game.World).ColorAt(Screen.Center + new Vector2(100)));
        }
    }

    [Fact]
    public void A_new_scene_rasterises_what_it_shows_first_and_what_it_may_show_from_the_next_frame()
    {
        var shown = new SpriteRenderer("Art/tiles/red");
        var panel = new SpriteRenderer("Art/tiles/blue");
        Scenes.Add(shown);
        Scenes.Add(new SceneObject().Having(panel).Hidden());
        using var renderer = new FrameRenderer(new SpriteCache(null));
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));

        renderer.Paint(_game.World, surface, new Vector2(192, 108));
        Assert.True(renderer.Sprites.IsPrepared(shown.Sprite!));
        Assert.False(renderer.Sprites.IsPrepared(panel.Sprite!));

        renderer.Paint(_game.World, surface, new Vector2(192, 108));
        Assert.True(renderer.Sprites.IsPrepared(panel.Sprite!));
    }

    [Theory]
    [InlineData(192, 108, 2)]
    [InlineData(480, 270, 0)]
    public void A_first_frame_read_while_the_window_opens_is_the_frame_it_would_have_read_itself(int width, int height,
        int taken)
    {
        Scenes.Add(new SpriteRenderer("Art/tiles/red"));
        Scenes.Add(new SceneObject().At(-400, 0).Scaled(3).Having(new SpriteRenderer("Art/tiles/dot")));
        Scenes.Add(new SceneObject().Having(new SpriteRenderer("Art/tiles/spare")).Hidden());
        var ahead = new ArtAhead();
        ahead.Foresee(_game.World);
        ahead.Expect(new Vector2(width, height));

        Assert.Equal(FirstFrame(new SpriteCache(null)), FirstFrame(new SpriteCache(null) { Ahead = ahead }));
        Assert.Equal(taken, ahead.Taken);
    }

    byte[] FirstFrame(SpriteCache cache)
    {
        using var renderer = new FrameRenderer(cache);
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        renderer.Paint(_game.World, surface, new Vector2(192, 108));
        using var frame = surface.Snapshot();
        return Pixels(frame);
    }

    [Fact]
    public async Task A_picture_kept_packed_until_it_is_shown_draws_the_pixels_it_was_rasterised_with()
    {
        var sprite = new SpriteRenderer("Art/tiles/red").Sprite!;
        using var cache = await Reserved(sprite);

        using var rasterised = SpriteCache.Rasterise(sprite, 1);
        Assert.Equal(Pixels(rasterised), Pixels(cache.Get(sprite, 1)));
        using var flat = SpriteCache.Rasterise(sprite, 8);
        using var packed = PackedPixels.Pack(SpriteCache.Rasterise(sprite, 8));
        Assert.InRange(packed.Bytes, 1, flat.Width * flat.Height * 4 / 50);
        using var unpacked = packed.Unpack();
        Assert.Equal(Pixels(flat), Pixels(unpacked));
    }

    [Fact]
    public async Task Broken_art_kept_for_later_is_reported_once_when_it_is_first_drawn()
    {
        var sprite = new SpriteRenderer("Art/tiles/broken").Sprite!;
        using var cache = await Reserved(sprite);

        Assert.Contains("#gone does not exist", Assert.Throws<AssetException>(() => cache.Get(sprite, 1)).Message);
        Assert.NotNull(cache.Get(sprite, 1));
    }

    [Theory]
    [InlineData(true, 390)]
    [InlineData(false, 100)]
    public void A_new_scene_keeps_a_picture_enlarged_for_the_last_only_if_it_shows_it(bool shown, int widthAfter)
    {
        var sprite = new SpriteRenderer("Art/tiles/blue").Sprite!;
        using var cache = new SpriteCache(null) { WaitsForSharper = true };
        Assert.Equal(390, cache.Get(sprite, 3).Width);

        cache.KeepOnly([sprite], shown ? [sprite] : []);
        Assert.Equal(widthAfter, cache.Get(sprite, 1).Width);
    }

    /// <summary>A cache that has read the sprite ahead of any frame, and holds it packed.</summary>
    static async Task<SpriteCache> Reserved(Sprite sprite)
    {
        var cache = new SpriteCache(null);
        cache.Reserve(sprite);
        for (var wait = 0; !cache.IsIdle; wait++)
        {
            Assert.True(wait < 6000, "the picture was never rasterised");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
        return cache;
    }

    static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    [Fact]
    public void Missing_and_broken_art_is_reported_once_by_its_path()
    {
        var errors = _game.ExpectErrors(() =>
        {
            Scenes.Add(new SpriteRenderer("Art/tiles/green"));
            Scenes.Add(new SpriteRenderer("Art/tiles/broken"));
            _snapshot.Paint(_game.World).Paint(_game.World);
        });
        Assert.Equal(["Art/tiles/green: no such sprite", "art/tiles.svg:4: #gone does not exist"], errors);
    }

    [Fact]
    public async Task The_picture_that_readies_the_art_reader_can_be_read() =>
        await WindowCanvas.PrepareArt().WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);

    [Fact]
    public void Seven_hundred_moving_sprites_and_thirty_labels_allocate_nothing()
    {
        var crowd = Scenes.Add(new SceneObject()
            .With(Enumerable.Range(0, 700)
                .Select(i => new SpriteRenderer("Art/tiles/blue") { SortingOrder = i % 7 }.Object.At(i - 350, i % 200)))
            .With(Enumerable.Range(0, 30).Select(i => new Label(Sunvarrow.Ui.Kit.Body().Style, $"Label {i}")
                .Object.At(0, 15 * i))));
        crowd.RotateTo(360, 60);

        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            _game.Step();
            _snapshot.Paint(_game.World);
        }));
    }

    static string Sheet(string defs) => $"""<svg xmlns="http://www.w3.org/2000/svg"><defs>{defs}</defs></svg>""";
}

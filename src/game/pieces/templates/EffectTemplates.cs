/*
 * Fills the catalogue with builders for the board's effects, under names that start with
 * Prefabs/Effect/. Register hands over functions, not finished objects, so nothing is built while
 * it runs. A builder makes a controlling component and its looks, and in nearly all of them
 * Showing hangs the looks below the component at pixel scale. Variants share one builder and
 * differ by arguments: RocketHalf, IceCreamBlast, Hammer and SwapGlint each serve several names.
 */
using static Sunvarrow.Pieces.BoardArt;
using static Sunvarrow.Pieces.Bursts;

namespace Sunvarrow.Pieces;

/// <summary>Bursts, blasts, things in flight and the hammers.</summary>
static partial class EffectTemplates
{
    [Registers]
    static void Register(Catalog catalog)
    {
        Add("Block_Normal_Explosion", ParticleSplash);
        Add("Block_Normal_Explosion_02", Splash);
        Add("Block_Swap_Horizontal", () => SwapGlint(0));
        Add("Block_Swap_Vertical", () => SwapGlint(90));
        Add("Booster_Bomb_Spawn", () => new ParticleController().Showing(Shockwave(300, Gold), Sparks(12, 130)));
        Add("Cover_Box_Explosion", () => new ParticleController().Showing(Debris("chain-link", 7, 42), Sparks(4, 80)));

        Add("Bomb_Rocket_Explosion", () => RocketHalf(Nose("rocket-up"), Color.White, Gold));
        Add("Bomb_Rocket_Explosion_Enhanced", () => RocketHalf(Nose("rocket-enhanced"), Gold, Color.Hex(0xD9A6FF)));
        Add("Bomb_Popcorn_Explosion", PopcornBurst);
        Add("Popcorn_Flying_Bomb", FlyingPopcorn);
        Add("Bomb_TNT_Explosion_01", () => IceCreamBlast(cellsAcross: 5));
        Add("Bomb_TNT_Explosion_02", () => IceCreamBlast(cellsAcross: 7));

        Add("ActiveItem_Hammer_Bronze", () => Hammer(InGameItemType.Play_Hammer1, "mallet-bronze", impact: 300));
        Add("ActiveItem_Hammer_Silver", () => Hammer(InGameItemType.Play_Hammer2, "mallet-silver", impact: 480));
        Add("ActiveItem_Hammer_Gold", () => Hammer(InGameItemType.Play_Hammer3, "mallet-gold", impact: 800));
        Add("ActiveItem_Hammer2_Explosion", () =>
            RocketHalf(Shared("starburst", FlyerOrder).Scaled(0.9f), Color.White, Color.Hex(0xA5EEFF)));

        void Add(string name, Func<SceneObject> build) => catalog.AddTemplate("Prefabs/Effect/" + name, build);
    }

    static SceneObject Shared(string effect, int order) => new SpriteRenderer("Art/effects/" + effect) { SortingOrder = order };

    static SceneObject Splash()
    {
        // The same skeleton goes to the component and to Showing, so what the component drives is
        // what is seen.
        var splash = Figure("normal-burst", EffectOrder);
        return new BlockNormalExplosionSpine(splash).Showing(splash);
    }

    static SceneObject ParticleSplash()
    {
        // The order must follow the numeric values of BlockColorType, because each index is cast
        // to that type to name its object: "red" gets the name of value 0.
        string[] drops = ["red", "orange", "yellow", "green", "blue", "lilac"];
        // Showing is not used here, so each spray is scaled from pixels to world units by itself.
        return new BlockNormalExplosion().Object.With(drops.Select((drop, color) =>
            Spray("pieces/drop-" + drop, 8, 30, 100).Object.Named($"{(BlockColorType)color}").Scaled(UnitsPerPixel)));
    }

    /// <summary>
    /// The 170 by 90 area lies along a horizontal swap, and turning the object by 90 degrees fits
    /// it to a vertical one.
    /// </summary>
    static SceneObject SwapGlint(float angle) => new ParticleController().Showing(new Particles("Art/effects/spark")
    {
        Burst = 6, Life = (0.2f, 0.35f), Area = new Vector2(170, 90), Speed = 50, StartSize = (22, 40), SizeOverLife = [0, 1, 0],
        SortingOrder = EffectOrder,
    }.Object.Rotated(angle));

    /// <summary>
    /// Turns an upright picture to face right, the way that Trail expects: its particles stream off
    /// at about 180 degrees.
    /// </summary>
    static SceneObject Nose(string picture) => Picture(picture, FlyerOrder).Object.Rotated(-90);

    static SceneObject RocketHalf(SceneObject nose, params Color[] trail)
    {
        // The flame grows as the half leaves its cell, so that it never pokes out behind the launch.
        var flame = Shared("flame", FlyerOrder - 1).Named("Flame").At(-24, 0);
        // The flame is at order 1599, just behind a nose at 1600, and both trails are at 1200,
        // below them.
        var body = new SceneObject("Body").Having(new Animator("Animations/board/rocket-flame"))
            .With(Trail("puff", 62, trail), Trail("spark", 46, trail), flame, nose);
        return new BombRocketExplosion(body).Showing(body);
    }

    static SceneObject PopcornBurst()
    {
        var burst = Figure("popcorn-burst", EffectOrder + 1);
        return new BombPopcornExplosion(burst).Showing(burst, Spray("pieces/popped-kernel", 14, 64, 190), Sparks(6, 170));
    }

    static SceneObject FlyingPopcorn()
    {
        var kernel = Figure("flying-popcorn", FlyerOrder);
        // As a child of the kernel the glitter travels with it. At 22 a second and 0.45 seconds of
        // life, about 10 sparks show at once.
        var glitter = new Particles("Art/effects/spark")
        {
            Rate = 22, Life = 0.45f, Speed = (90, 170), Gravity = 300, StartSize = (24, 44), SizeOverLife = [1, 0],
            Colors = [Color.White, Gold], SortingOrder = FlyerOrder - 1,
        };
        return new PopcornFlyingBomb(kernel).Showing(kernel.Object.With(glitter.Object.At(0, 40)));
    }

    static SceneObject IceCreamBlast(int cellsAcross)
    {
        // The cone is given a moment to swell before it goes.
        const float Fuse = 0.12f;
        // Five cells make 640 pixels, so the ring is 704 wide and lasts 0.45 seconds; seven make
        // 896, for about 986 and 0.63 seconds.
        float width = cellsAcross * CellPixels;
        Particles[] layers =
        [
            Shockwave(width * 1.1f, Pink, life: 0.09f * cellsAcross),
            Flash("flash", width * 0.8f), Flash("starburst", width * 0.85f),
            Spray("effects/puff", cellsAcross * 2, 130, width * 0.3f, Color.White, Color.Hex(0xFFD6E6)),
            Spray("pieces/cream-blob", cellsAcross * 3, 76, width * 0.45f),
            Spray("effects/confetti", cellsAcross * 6, 32, width * 0.55f, Party),
        ];
        // All layers get the same delay, so they keep their timing relative to each other.
        foreach (var layer in layers)
            layer.Delay = Fuse;
        // The controller's lifetime follows the layer that plays longest, so a layer added to the
        // array is counted too.
        return new TntExplosionController { LifeTime = layers.Max(layer => layer.PlayTime) }
            .Showing(layers.Select(layer => layer.Object));
    }

    /// <summary>
    /// Impact sets the ring's diameter in pixels and scales the rest. The cast comes before the
    /// division, so the star count is a whole-number quotient: 300 gives 8, 480 gives 13 and 800
    /// gives 22. The flash is a child of the mallet and moves with it, while Impact hangs beside
    /// the mallet and does not.
    /// </summary>
    static SceneObject Hammer(InGameItemType item, string mallet, float impact) => new ActiveItemHammer(item).Showing(
        new SceneObject("Blow").Having(new Animator("Animations/board/hammer"), new AnimationEventListener()).With(
            Shared("ring", HammerOrder - 1).Named("Aim"),
            new SceneObject("Impact").With(
                Shockwave(impact, Gold), Flash("starburst", impact * 0.7f),
                Spray("effects/star", (int)impact / 36, 48, impact * 0.45f, Gold)),
            Picture(mallet, HammerOrder).Object.Named("Mallet").At(118, 60)
                .With(Shared("flash", HammerOrder - 1).At(0, 110).Scaled(1.6f))));
}

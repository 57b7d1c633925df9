/*
 * Draws a particle effect without storing any particle between frames. Draw works out which
 * indices may be alive, burst first and then the steady stream, and DrawParticle derives the whole
 * look from seed, index and age. The order of the dice rolls matters: a roll added in between
 * changes the values after it.
 */
namespace Sunvarrow.Engine.Animation;

public sealed partial class Particles
{
    protected internal override void ListSprites(List<Sprite> sprites) => sprites.AddRange(_sprites);

    protected internal override void Draw(Painter painter)
    {
        float age = Age;
        if (!IsPlaying || age < 0)
            return;
        painter.Additive = Additive;
        for (int i = 0; i < Burst; i++)
            DrawParticle(painter, i, age);
        if (Rate <= 0)
            return;
        // Stream particle i is born at i / Rate. With a rate of 10, an age of 2.05 and a longest
        // life of 0.5, this visits 15 to 20; DrawParticle skips those already dead.
        int newest = (int)(MathF.Min(age, _emittingUntil) * Rate);
        for (int i = Math.Max(0, (int)((age - Life.Max) * Rate)); i <= newest; i++)
            DrawParticle(painter, Burst + i, age - i / Rate);
    }

    void DrawParticle(Painter painter, int index, float age)
    {
        var dice = new Dice(_seed + (uint)index * 0x632BE5AB);
        float progress = age / Life.At(dice.Roll());
        if (progress is < 0 or >= 1)
            return;

        // A burst is spread evenly: of 4 particles, number 1 draws from 0.25 to 0.5 of the range.
        float direction = Direction.At(index < Burst ? (index + dice.Roll()) / Burst : dice.Roll());
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var heading = new Vector2(cos, sin);
        float speed = Speed.At(dice.Roll()), slowing = MathF.Exp(-Drag * age);
        // The distance is the integral of the decaying speed; without drag that formula would
        // divide by zero.
        float travelled = speed * (Drag > 0 ? (1 - slowing) / Drag : age);
        var position = Area * new Vector2(dice.Roll() - 0.5f, dice.Roll() - 0.5f)
            + heading * (Radius.At(dice.Roll()) + travelled) - Vector2.UnitY * (Gravity * age * age / 2);

        float turn = float.DegreesToRadians(StartRotation.At(dice.Roll()) + Spin.At(dice.Roll()) * age);
        // Uses the current velocity, the derivative of the position above, so changes to the
        // motion belong in both.
        if (FacesTravel)
            turn += MathF.Atan2(sin * speed * slowing - Gravity * age, cos * speed * slowing);

        var sprite = _sprites[index % _sprites.Length];
        // The start size is a width, and the height keeps the sprite's proportions.
        float scale = StartSize.At(dice.Roll()) * Along(SizeOverLife, progress, float.Lerp) / sprite.Size.X;
        var color = Color * Colors[(int)(dice.Roll() * Colors.Length)] * Along(ColorOverLife, progress, Color.Lerp);
        var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(position);
        if (scale > 0)
            painter.DrawSprite(sprite, placement, color.WithAlpha(color.A * Along(OpacityOverLife, progress, float.Lerp)));
    }

    /// <summary>
    /// Stops are evenly spaced: with three, a progress of 0.75 lies halfway between the last two. A
    /// single stop is constant, and an empty array fails.
    /// </summary>
    static T Along<T>(T[] stops, float progress, Func<T, T, float, T> lerp)
    {
        float place = progress * (stops.Length - 1);
        int before = (int)place;
        return lerp(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], place - before);
    }

    /// <summary>Rolls the same numbers for one particle in every frame.</summary>
    struct Dice(uint state)
    {
        public float Roll()
        {
            uint bits = state += 0x9E3779B9;
            bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
            bits = (bits ^ (bits >> 15)) * 0x846CA68B;
            // Keeps 24 bits, which a float holds exactly, so the result stays below 1 and can pick
            // an array index.
            return (bits >> 8) / (float)(1 << 24);
        }
    }
}

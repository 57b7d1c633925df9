namespace Sunvarrow.Engine.Animation;

/// <summary>
/// A particle emitter. It keeps only a start time and a seed: each particle's place follows from its age, and is
/// worked out when it is drawn. Lengths are in the object's own units, and particles move with the object.
/// </summary>
public sealed partial class Particles(params string[] sprites) : Renderer, ITintable
{
    readonly Sprite[] _sprites = Array.ConvertAll(sprites, World.Current.Resources.Sprite);
    readonly Clock _time = World.Current.Time;
    double _startedAt = double.NaN;
    float _emittingUntil;
    uint _seed;

    /// <summary>How many particles appear at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>How many more appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = float.PositiveInfinity;
    public float Delay { get; set; }

    /// <summary>Starts as if a steady stream had been running for a while.</summary>
    public bool Prewarm { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The size of the box they appear in.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along their direction they appear.</summary>
    public MinMax Radius { get; set; }
    public MinMax Life { get; set; } = 1;
    public MinMax Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right. A burst spreads evenly over them.</summary>
    public MinMax Direction { get; set; } = (0, 360);

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly they lose their starting speed: at 5, nearly all of it within half a second.</summary>
    public float Drag { get; set; }

    /// <summary>The width of a particle.</summary>
    public MinMax StartSize { get; set; } = 32;
    public MinMax StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public MinMax Spin { get; set; }

    /// <summary>Turns each particle's right side the way it is travelling.</summary>
    public bool FacesTravel { get; set; }
    public bool Additive { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>These three are evenly spaced over a particle's life.</summary>
    public float[] SizeOverLife { get; set; } = [1];
    public float[] OpacityOverLife { get; set; } = [1, 1, 0];
    public Color[] ColorOverLife { get; set; } = [Color.White];

    /// <summary>From the start until the last particle has gone; for an endless stream, until the first has.</summary>
    public float PlayTime => Delay + Life.Max + (Rate > 0 && float.IsFinite(Duration) ? Duration : 0);

    public bool IsPlaying => Age < (Rate > 0 ? _emittingUntil : 0) + Life.Max;

    float Age => (float)(_time.Elapsed - _startedAt) - Delay;

    public void Play()
    {
        _startedAt = _time.Elapsed - (Prewarm ? Life.Max : 0);
        _emittingUntil = Duration;
        _seed = (uint)World.Current.Looks.Range(0, int.MaxValue);
    }

    /// <summary>Emits no more, and lets those in the air live out their time.</summary>
    public void Stop() => _emittingUntil = MathF.Min(_emittingUntil, Age);

    public void Clear() => _startedAt = double.NaN;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();
}

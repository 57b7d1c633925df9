namespace Sunvarrow.Ui;

public static partial class Kit
{
    public static SceneObject Pill(string words, Tone tone = Tone.Teal, float height = 48) => Pill(out _, words, tone, height);

    /// <summary>A lozenge as long as its words.</summary>
    public static SceneObject Pill(out Label label, string words = "", Tone tone = Tone.Teal, float height = 48)
    {
        label = Text(words, StyleOn(tone, height * 0.58f), 0, height);
        label.FitsWidth = true;
        var row = new StackLayout(horizontal: true, 8) { Padding = new(height * 0.7f, 0) };
        return new SceneObject("Pill").Having(new Image(Sprite("pill-" + NameOf(tone))), row).With(label);
    }

    /// <summary>A round coral badge with a count, for the corner of a slot.</summary>
    public static SceneObject Badge(out Label count, float size = 56) =>
        Icon(size, "badge").Object.Named("Badge")
            .With(count = Text("", StyleOn(Tone.Coral, size * 0.52f), size * 0.68f, size).At(0, 1));

    /// <summary>
    /// A dark lozenge with a count, for the foot of an icon. Given a <paramref name="most"/>, it grows towards that
    /// width with a long count before the count shrinks.
    /// </summary>
    public static SceneObject CountTag(out Label count, float width = 92, float? most = null)
    {
        const float Margin = 22;
        var tag = Picture("pill-count", width, 50).Object.With(count = Display("", 34, (most ?? width) - Margin));
        return most is { } widest ? tag.Having(new TagFit(count, width, widest, Margin)) : tag;
    }

    /// <summary>A goal or reward: its icon on a round plate, and its count below, whose tag may grow to the plate's width.</summary>
    public static SceneObject RewardIcon(out Image icon, out Label count, float size = 150) => Box(size, size + 14,
        Icon(size, "plate").Docked(Anchor.Top).With(icon = Icon(size * 0.76f).At(0, 4)),
        CountTag(out count, size * 0.72f, most: size).Docked(Anchor.Bottom)).Named("Reward");

    /// <summary>A purse on a top bar: an icon and a sum, and a plus sign if a tap on it leads to a shop.</summary>
    public static SceneObject Counter(string icon, out Label value, Action? onAdd = null, float width = 300)
    {
        if (onAdd == null)
            return CounterBox(icon, out value, width, addable: false);
        var counter = Counter(icon, out value, out Button add, width);
        add.Clicked += onAdd;
        return counter;
    }

    /// <summary>The same purse with its plus sign, handing back its button unbound for its panel to bind.</summary>
    public static SceneObject Counter(string icon, out Label value, out Button add, float width = 300) =>
        add = Pressable(CounterBox(icon, out value, width, addable: true).With(Icon(60, "plus").Anchored(Anchor.Right, -38, 0)));

    static SceneObject CounterBox(string icon, out Label value, float width, bool addable) => Box(width, 96,
        Picture("counter").Stretched(new Padding(36, 14, 0, 6)),
        Icon(100, icon).Anchored(Anchor.Left, 48, -2).Named("Icon"),
        value = Heading("", 36, width - (addable ? 172 : 124)).At(addable ? 12 : 36, 1)).Named("Counter");

    /// <summary>A progress bar. Set the <see cref="Image.Fill"/> of its fill, or the width of that rectangle.</summary>
    public static SceneObject Gauge(out Image fill, float width, float height = 52)
    {
        var rim = height * 0.14f;
        return Picture("gauge", width, height).Object.Named("Gauge")
            .With(fill = Picture("gauge-fill", width - 2 * rim, height - 2 * rim).Docked(Anchor.Left, rim));
    }

    /// <summary>Swells an object for a moment, as a counter does when it changes. Its scale at rest must be 1.</summary>
    public static void Bump(SceneObject target, float amount = 0.25f) =>
        new Tween(target, 0.25f, t => target.LocalScale = new Vector2(1 + amount * float.SinPi(t))).InRealTime();
}

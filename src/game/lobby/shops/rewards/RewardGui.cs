namespace Sunvarrow.Lobby;

/// <summary>
/// A place for one reward on a panel: its icon and its amount, the parts named "Icon" and "Count". It is hidden until
/// it is given one.
/// </summary>
public class RewardGui
{
    const float PlateSize = 150;

    /// <summary>Takes the parts of a place that is already built. A part it lacks is left out when the place is filled.</summary>
    public RewardGui(SceneObject go) =>
        (Go, ImgIcon, TxtCount) = (go, Part(go, "Icon")?.Get<Image>(), Part(go, "Count")?.Get<Label>());

    /// <summary>A reward on a round plate.</summary>
    public RewardGui(float size) : this(Plate(size)) { }

    public SceneObject Go { get; }

    public Image? ImgIcon { get; }

    public Label? TxtCount { get; }

    /// <summary>The look of a reward on a round plate, hidden.</summary>
    public static SceneObject Plate(float size)
    {
        var plate = Kit.RewardIcon(out var icon, out var count, PlateSize).Scaled(size / PlateSize);
        icon.Named("Icon");
        count.Named("Count");
        return Kit.Box(size, size * 1.1f, plate).Named("RewardSlot").Hidden();
    }

    /// <summary>
    /// A bare icon with its amount under it, for where room is short. The amount keeps below the picture, however long
    /// the language writes it.
    /// </summary>
    public static SceneObject Compact(float size) => Kit.Box(size, size,
        Kit.Icon(size * 0.62f).Named("Icon").At(0, size * 0.19f),
        Kit.Display("", size * 0.3f, size * 1.1f).Named("Count").At(0, -size * 0.31f))
        .Named("RewardSlot").Hidden();

    /// <summary>Plates that pop in one after another whenever their panel opens.</summary>
    public static IEnumerable<SceneObject> Series(int count, float size) => Enumerable.Range(0, count)
        .Select(index => Plate(size).Having(new PopIn(delay: 0.15f + 0.08f * index, from: 0.2f)));

    /// <summary>One place for each child of a node, in child order. Their amounts share one size of letters.</summary>
    public static List<RewardGui> Collect(SceneObject? parent)
    {
        List<RewardGui> slots = [.. parent?.Children.Select(child => new RewardGui(child)) ?? []];
        if (parent != null && parent.Get<EvenCounts>() == null)
            parent.Having(new EvenCounts(slots.Select(slot => slot.TxtCount)));
        return slots;
    }

    public static void HideAll(IEnumerable<RewardGui> slots)
    {
        foreach (var slot in slots)
            slot.Go.SetActive(false);
    }

    /// <summary>Shows the rewards in the first places and hides the rest. Rewards that find no place are left out.</summary>
    public static void Fill(
        IReadOnlyList<RewardGui> slots, IEnumerable<CommonRewardInfo> rewards, Func<int, int, string>? wording = null)
    {
        HideAll(slots);
        foreach (var (slot, (type, count)) in slots.Zip(rewards))
            slot.Show(type, count, wording);
    }

    /// <param name="wording">Words the amount from its type and count, where the usual text is not wanted.</param>
    public void Show(int type, int count, Func<int, int, string>? wording = null)
    {
        Go.SetActive(true);
        ImgIcon?.Sprite = ResourceManager.Instance.GetRewardIcon(type);
        if (TxtCount == null)
            return;
        TxtCount.Text = (wording ?? GameUtility.GetRewardCountString)(type, count);
        if (TxtCount.Object.Parent is { } tag && tag != Go)
            tag.SetActive(TxtCount.Text != "");
    }

    // The parts may sit inside the place's own look, so they are looked for by name at any depth.
    static SceneObject? Part(SceneObject go, string name) => go.Branch().Skip(1).FirstOrDefault(node => node.Name == name);
}

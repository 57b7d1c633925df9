namespace Sunvarrow.Lobby;

/// <summary>A place for one reward on a panel: its icon and its amount. It is hidden until it is given one.</summary>
public sealed class RewardGui
{
    const float PlateSize = 150;

    /// <summary>A reward on a round plate.</summary>
    public RewardGui(float size)
    {
        var plate = Kit.RewardIcon(out var icon, out var count, PlateSize).Scaled(size / PlateSize);
        (Go, ImgIcon, TxtCount) = (Kit.Box(size, size * 1.1f, plate).Named("RewardSlot").Hidden(), icon, count);
    }

    RewardGui(Image icon, Label count, float size) =>
        (Go, ImgIcon, TxtCount) = (Kit.Box(size, size, icon, count).Named("RewardSlot").Hidden(), icon, count);

    public SceneObject Go { get; }

    public Image ImgIcon { get; }

    public Label TxtCount { get; }

    /// <summary>A bare icon with its amount across its foot, for where room is short.</summary>
    public static RewardGui Compact(float size) =>
        new(Kit.Icon(size * 0.86f).At(0, size * 0.07f), Kit.Display("", size * 0.34f, size).At(0, -size * 0.32f), size);

    /// <summary>Places that pop in one after another whenever their panel opens.</summary>
    public static List<RewardGui> Series(int count, float size)
    {
        List<RewardGui> slots = [.. Enumerable.Range(0, count).Select(_ => new RewardGui(size))];
        foreach (var (index, slot) in slots.Index())
            slot.Go.Add(new PopIn(delay: 0.15f + 0.08f * index, from: 0.2f));
        return slots;
    }

    /// <summary>Shows the rewards in the first places and hides the rest. Rewards that find no place are left out.</summary>
    public static void Fill(
        IReadOnlyList<RewardGui> slots, IEnumerable<CommonRewardInfo> rewards, Func<int, int, string>? wording = null)
    {
        foreach (var slot in slots)
            slot.Go.SetActive(false);
        foreach (var (slot, (type, count)) in slots.Zip(rewards))
            slot.Show(type, count, wording);
    }

    /// <param name="wording">Words the amount from its type and count, where the usual text is not wanted.</param>
    public void Show(int type, int count, Func<int, int, string>? wording = null)
    {
        Go.SetActive(true);
        ImgIcon.Sprite = ResourceManager.Instance.GetRewardIcon(type);
        TxtCount.Text = (wording ?? GameUtility.GetRewardCountString)(type, count);
        if (TxtCount.Object.Parent is { } tag && tag != Go)
            tag.SetActive(TxtCount.Text != "");
    }
}

/*
 * Shows a book's rewards with a claim button that works only while the book is complete and
 * unclaimed. `ShowBookReward` fills the places, reads the book's history and sets the button and
 * the state text from it. It also stores the book's id, which `Claim` uses when the button is
 * pressed.
 */
namespace Sunvarrow.Lobby;

/// <summary>The rewards of an animal book, which can be claimed here once the book is complete.</summary>
public sealed class GuiRewardDetail : GuiPanel
{
    readonly OnOffSprite ClaimButtonSprite = new(Kit.Sprite("button-green"), Kit.Sprite("button-grey"));
    Image _imgClaimButton = null!;
    Button _btnClaimButton = null!, _btnClose = null!;
    Label _txtState = null!;
    SceneObject? _trRewards;
    string _bookId = "";
    List<RewardGui> _rewardGuis = [];

    public static GuiRewardDetail Build()
    {
        var popup = new GuiRewardDetail();
        popup._panel = Kit.Popup(Kit.Title("Lobby/reward_book_title"), out popup._btnClose, popup.OnClickBackground,
            popup._txtState = Kit.Body(height: 96),
            PrizeLook.Well(popup._trRewards = Kit.Row(RewardGui.Series(4, 170)), 250),
            popup._btnClaimButton = Kit.Button("Common/claim").Named("Claim"));
        // The button's own image is kept so that its sprite can change along with its being
        // pressable.
        popup._imgClaimButton = popup._btnClaimButton.Object.Require<Image>();
        return popup.Stretched().With(popup._panel);
    }

    public void ShowPanel() => _panel.SetActive(true);

    public void ShowBookReward(string book_id)
    {
        ShowPanel();
        _bookId = book_id;
        // A book without data counts as having no rewards: the places stay hidden, but the button
        // and state are still set.
        var rewards = DataManager.Instance.GetBookData(book_id)?.Rewards ?? [];
        // The rewards with an amount, in order, in the slots from the first: a book paying its first and third shows
        // them side by side.
        HideAllRewards();
        // Advances only for rewards that pass the filter: counts of 5, 0 and 2 fill places 0 and
        // 1.
        var slot = 0;
        foreach (var (type, count) in rewards.Where(reward => reward.Count > 0))
            AssignReward(slot++, type, count);

        CoreManager.Instance.GetBookRewardHistory(book_id, out var completed, out var acquired);
        var claimable = completed && !acquired;
        _imgClaimButton.Sprite = ClaimButtonSprite.GetSprite(claimable);
        _btnClaimButton.Interactable = claimable;
        // Claimed is tested first, because a claimed book may be complete too and would otherwise
        // read as ready.
        _txtState.Term = acquired ? "Lobby/reward_book_claimed" : completed ? "Lobby/reward_book_ready"
            : "Lobby/reward_book_locked";
    }

    /// <summary>
    /// Has to run before rewards are assigned, because `AssignReward` ignores an index with no
    /// gathered place.
    /// </summary>
    public void InitializeRewardGui() => _rewardGuis = RewardGui.Collect(_trRewards);

    public void HideAllRewards() => RewardGui.HideAll(_rewardGuis);

    public void AssignReward(int index, int reward_type, int amount)
    {
        // Four places are built, so index 4 and above are dropped without an error.
        if (index < _rewardGuis.Count)
            _rewardGuis[index].Show(reward_type, amount);
    }

    protected override void OnCreate() => InitializeRewardGui();

    protected override void OnStart()
    {
        _btnClose.Clicked += HidePanel;
        _btnClaimButton.Clicked += Claim;
    }

    void Claim()
    {
        CoreManager.Instance.ClaimBookReward(_bookId);
        HidePanel();
    }
}

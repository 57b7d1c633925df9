using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

// Dragging the strip, and telling a tap on it from a drag.
public sealed partial class ShopOutCtrl
{
    const float TapSeconds = 0.15f;
    const float TapPixelsPerFrame = 8;
    const float PixelsPerNotch = 120;
    const int GoldPacksPerColumn = 2;

    /// <summary>How far the strip is dragged: 0 at its start, down to <see cref="limitadjx"/> at its end.</summary>
    float adj_x;
    float limitadjx;
    float mou_x;
    float movedTimer;
    bool moved;

    /// <summary>The strip has been laid out since the shop last opened; until then a drag only moves the offset.</summary>
    bool initDone;

    // Only a touch that began on the shop counts, so that closing a message in front of it buys nothing.
    bool _following;

    int FirstPackageColumn => _starter.Go.ActiveSelf ? 1 : 0;

    protected override void Update()
    {
        if (!IsOpenPanel || UIManager.Instance.IsOpenShowRewardResult())
            return;
        if (kClipTimer > 0)
        {
            kClipTimer -= Time.Delta;
            return;
        }
        if (Input.Wheel != 0)
            Slide(Input.Wheel * PixelsPerNotch);
        if (Input.PointerDown)
            Press();
        if (_following && Input.PointerHeld)
            Hold();
        else if (_following)
            Release();
    }

    void Press()
    {
        (mou_x, moved, movedTimer) = (Input.PointerPosition.X, false, 0);
        _following = PointerRouter.TargetAt(Input.PointerPosition)?.Object.GetInParents<ShopOutCtrl>() == this;
    }

    void Hold()
    {
        var dx = Input.PointerPosition.X - mou_x;
        mou_x = Input.PointerPosition.X;
        movedTimer += Time.Delta;
        moved |= movedTimer > TapSeconds || Math.Abs(dx) > TapPixelsPerFrame;
        Slide(dx);
    }

    void Release()
    {
        _following = false;
        if (moved || !Input.PointerUp || PointerRouter.TargetAt(Input.PointerPosition)?.Object is not { } hit)
            return;
        if (hit == _exit)
            HidePanel();
        else if (_keysOnShow.TryGetValue(hit, out var key))
            DoBuyAction(key);
    }

    void Slide(float distance)
    {
        adj_x = Math.Clamp(adj_x + distance, limitadjx, 0);
        if (initDone)
            RedrawPackage();
    }

    void MeasureStrip()
    {
        var columns = FirstPackageColumn + _packages.Length + _goldPacks.Length / GoldPacksPerColumn;
        limitadjx = Math.Min(0, WindowWidth - columns * ColumnSpacing);
    }

    void RedrawPackage()
    {
        Place(_starter, 0);
        for (var i = 0; i < _packages.Length; i++)
            Place(_packages[i], FirstPackageColumn + i);
        for (var i = 0; i < _goldPacks.Length; i++)
            Place(_goldPacks[i], FirstPackageColumn + _packages.Length + i / GoldPacksPerColumn);
    }

    void Place(OfferCard card, int column) =>
        card.Go.At(leftstartpos + adj_x + ColumnSpacing * column, card.Go.Rect.AnchoredPosition.Y);
}

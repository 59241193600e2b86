/*
 * Snaps a list to this item. On each frame without a drag or glide, the item compares its height
 * with the marker's; if it is near and the list is slow enough, it turns its toggle on and starts
 * a glide. That glide sets firstMove, which pauses these checks until it arrives.
 */
namespace Kerbline.Game.Core;

/// <summary>An item of a <see cref="KeloSrollView"/>: it selects itself when it drifts near the marker.</summary>
public sealed class FirstItem : Component
{
    private const float FastestSnap = 480;

    /// <summary>The item's index among its siblings.</summary>
    public int FirstItmeId;

    private KeloSrollView? scrollView;
    private float ItemToMarkDis;

    public void FitItemPosAll()
    {
        if (scrollView is null || scrollView.FirstScroolSpeed >= FastestSnap || !JundgePosFit())
            return;

        // The list's Glide sets Vertical back to true on arrival.
        scrollView.Vertical = false;
        Node.Require<Toggle>().IsOn = true;
        scrollView.MoveFirstPanel(FirstItmeId);
    }

    public bool JundgePosFit() =>
        scrollView?.FirstMark is { } mark
        && MathF.Abs(KeloSrollView.HeightOf(mark) - KeloSrollView.HeightOf(Node)) < ItemToMarkDis;

    public void OnClick() => scrollView?.MoveFirstPanel(FirstItmeId);

    protected override void OnStart()
    {
        scrollView = Node.GetInParents<KeloSrollView>();
        // Half the item spacing: items 80 apart give 40. Reading it needs at least two items in
        // the list.
        ItemToMarkDis = scrollView?.ItemToItem_Dis ?? 0;
        Node.Require<Toggle>().Changed += _ => OnClick();
    }

    protected override void OnFrame()
    {
        if (scrollView is { firstMove: false, IsOnDragEndNow: true })
            FitItemPosAll();
    }
}

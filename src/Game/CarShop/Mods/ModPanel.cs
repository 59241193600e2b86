/*
 * Lays out a row of reusable cells under a header whose video and confirm buttons take turns,
 * depending on the previewed item. The panel stores no choice of its own: a click on a cell goes
 * through OnCell to the pick callback, and in ModShopDlg that tries the item on and calls Show
 * again with the new preview. Show fills the panel but does not make it visible; the dialog does
 * that through the panel's node.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>The body shop's panel for one slot: a cell for each item, and the button that gets the previewed one.</summary>
internal sealed class ModPanel : Component
{
    /// <summary>The widest that the row gets; it keeps to the margins on a narrower screen.</summary>
    private const float RowWidth = 1216;
    private const float CellGap = 8;
    private const float WidestCell = 196;

    private readonly Action<ModItem> _onPick;
    /// <summary>
    /// Grows to the longest list shown so far. Cells past the end of the current list are hidden,
    /// not removed.
    /// </summary>
    private readonly List<ModCell> _cells = [];
    private readonly Node _row;
    private readonly Node _confirm;
    private readonly Button _video;

    /// <summary>
    /// The video callback receives the panel's own node, by which getFreeMod in ModShopDlg finds
    /// the slot.
    /// </summary>
    public ModPanel(ModSlot slot, Action<ModItem> onPick, Action onConfirm, Action<Node> onVideo)
    {
        _onPick = onPick;
        _confirm = PriceButton("Btn-Confirm", LanguageTerm.应用.Key(), _ => onConfirm()).Primary().Large().Height(64);
        _confirm.Child("Price/Num").FontSize(34);
        _confirm.Child("Price/Icon").Size(34);
        Column(
                $"Operate{slot.Name}",
                16,
                Row(
                        "Head",
                        12,
                        Row("Slot", 12, Icon("Icon", slot.Icon, 36).Tint(Palette.Cyan), Heading("Title", slot.Term))
                            .Pad(24, 0)
                            .Height(52)
                            .Backed(Skins.Panel, Skins.Slant),
                        Spacer(),
                        VideoButton("ads", "mod.unlock", _ => onVideo(Node)).Large().Height(64).As(out _video),
                        _confirm
                    )
                    .Align(Anchor.Bottom)
                    .Wide(),
                Row("ItemList", CellGap).As(out _row)
            )
            .Wide(Margin)
            .MaxWidth(RowWidth)
            .At(Anchor.Bottom, 0, Margin)
            .Playing(Motions.SlideIn(Anchor.Bottom))
            .Hidden()
            .With(this);
    }

    /// <param name="wasPicked">The previewed item was clicked, rather than found on the car as the panel opened.</param>
    public void Show(IReadOnlyList<ModItem> items, int previewed, int fitted, bool wasPicked)
    {
        ShowCells(items, previewed, fitted);
        if (items.FirstOrDefault(item => item.Index == previewed) is { } offer)
            ShowOffer(offer, wasPicked, isFitted: previewed == fitted);
    }

    /// <summary>The confirm button says "buy" for a price and "apply" for none.</summary>
    public void ResetConfirmText(int price) =>
        _confirm.Child<Label>("Text").Term = (price == 0 ? LanguageTerm.应用 : LanguageTerm.购买).Key();

    private void ShowCells(IReadOnlyList<ModItem> items, int previewed, int fitted)
    {
        while (_cells.Count < items.Count)
        {
            _cells.Add(new ModCell($"Cell{_cells.Count}", OnCell));
            _row.AddChild(_cells[^1].Node);
        }
        float rowWidth = MathF.Min(RowWidth, Gui.Screen.Width - 2 * Margin);
        // Solves n cells plus n - 1 gaps = row width. On a full row of 1216, 8 items get 1224 / 8
        // - 8 = 145 each, while 5 would get 236.8 and are held to 196. An empty list divides a
        // float by zero, which gives infinity and so also ends at the cap.
        float width = MathF.Min((rowWidth + CellGap) / items.Count - CellGap, WidestCell);
        foreach (var (place, cell) in _cells.Index())
        {
            cell.Node.Width(width).SetActive(place < items.Count);
            if (items.ElementAtOrDefault(place) is { } item)
                cell.Show(item, item.Index == previewed, item.Index == fitted);
        }
    }

    private void ShowOffer(ModItem item, bool wasPicked, bool isFitted)
    {
        bool isLocked = item.IsLocked;
        // A WhenPicked item shows the confirm button with its price when the panel opens on it,
        // and turns to the video button once its cell is clicked.
        bool byVideo =
            isLocked
            && (item.Video == ModItem.VideoRule.Always || (item.Video == ModItem.VideoRule.WhenPicked && wasPicked));
        _video.Node.SetActive(byVideo);
        if (isLocked)
            _video.Interactable = ApplovinAdManager.Instance.HasRewardAd(ApplovinAdManager.PaintUnlock);

        _confirm.Backed(isFitted ? Skins.Steel : Skins.Orange).SetActive(!byVideo);
        _confirm.SetActive("Price", isLocked);
        _confirm.Child<PriceTag>("Price").Show(item.PriceType, item.Price);
        // An unlocked item passes 0 whatever its price, so a paint of 1000 gold that is already
        // owned reads "apply".
        ResetConfirmText(isLocked ? item.Price : 0);
    }

    private void OnCell(ModCell cell)
    {
        if (cell.Item is { } item)
            _onPick(item);
    }
}

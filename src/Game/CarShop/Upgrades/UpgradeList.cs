using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>The row of upgrade cards, in the garage and after a race: one for each stat, then the full upgrade.</summary>
public sealed class UpgradeList : Component
{
    private readonly UpgradeCard[] _statCards;

    /// <param name="fullSkin">The surface of the full upgrade's price.</param>
    public UpgradeList(Action<CarStat> onStat, Action onFull, Sprite fullSkin)
    {
        _statCards =
        [
            .. CarStat.All.Select(stat => new UpgradeCard(
                $"Btn-{stat.Type}",
                stat.Term,
                stat.Icon,
                Skins.Cyan,
                () => onStat(stat)
            )),
        ];
        FullCard = new UpgradeCard("Btn-FullUpgrade", "upgrade.full", Icons.Upgrade, fullSkin, onFull);
        // The cards share out the screen's width, and narrow on a 4:3 window.
        Row("UpgradeList", 9, Cards.Select(card => card.Node.Width(0).Grow()))
            .Wide(Margin)
            .MaxWidth(Gui.ReferenceSize.X - 2 * Margin)
            .At(Anchor.Bottom, 0, Margin)
            .With(this);
    }

    public UpgradeCard FullCard { get; }

    public bool Interactable
    {
        set
        {
            foreach (UpgradeCard card in Cards)
                card.Node.Require<Button>().Interactable = value;
        }
    }

    private IEnumerable<UpgradeCard> Cards => _statCards.Append(FullCard);

    public UpgradeCard CardOf(CarStat stat) => _statCards[(int)stat.Type];

    /// <param name="offersVideo">False to keep today's video offer back.</param>
    /// <param name="levelIsFree">A guide is about to give one level away.</param>
    public void Show(CarUpgrades upgrades, bool offersVideo = true, bool levelIsFree = false)
    {
        upgrades.Record.updateCarProperty();
        upgrades.NoteIfFull();
        foreach (CarStat stat in CarStat.All)
            ShowStat(upgrades, stat, offersVideo && upgrades.OffersVideo(stat), levelIsFree);
        ShowFull(upgrades);
    }

    /// <summary>Flashes a card whose upgrade has just been made, and lets its experience fly.</summary>
    public void Celebrate(UpgradeCard card, int pieces = Experience.UsualPieces)
    {
        foreach (UpgradeCard lit in card == FullCard ? Cards : [card])
            lit.Flash(true);
        Experience.FlyFrom(card.Node.Box.Center, pieces);
    }

    private void ShowStat(CarUpgrades upgrades, CarStat stat, bool byVideo, bool isFree)
    {
        UpgradeCard card = CardOf(stat);
        int level = upgrades.Level(stat);
        string value = CarStat.Format(stat.Bought(upgrades.Record));
        card.ShowLevels(level, upgrades.Cap);
        card.ShowLevelNumber(level + 1);
        if (upgrades.IsAtCap(stat))
        {
            card.ShowMax(value + stat.Unit);
            return;
        }
        UpgradePrice price = upgrades.NextPrice(stat);
        card.ShowGain(value, CarStat.Format(stat.Next(upgrades.Record)), upgrades.ExpPerLevel);
        card.ShowPrice(price.Type, isFree ? 0 : price.Amount, byVideo);
    }

    /// <summary>
    /// The full upgrade is measured in performance, counted as the car's panel counts it, in whole numbers that leave
    /// the card room for its experience on a narrow window.
    /// </summary>
    private void ShowFull(CarUpgrades upgrades)
    {
        string best = Invariant.Text(Scalar.Round(upgrades.PerformanceWhenFull));
        int evenLevel = (upgrades.AllLevels - upgrades.MissingLevels) / CarStat.All.Length;
        FullCard.ShowLevels(evenLevel, upgrades.Cap);
        if (upgrades.IsFull)
        {
            FullCard.ShowMax(best);
            return;
        }
        string now = Invariant.Text(Scalar.Round(upgrades.Performance));
        FullCard.ShowGain(now, best, upgrades.MissingLevels * upgrades.ExpPerLevel);
        FullCard.ShowPrice(upgrades.FullPrice.Type, upgrades.FullPrice.Amount);
    }
}

/*
 * Shows the driving licence with its experience bar beside the gold and diamond counters. The
 * constructor builds the bar hidden, and the Show methods read the current values from LocalDB and
 * XGlobal when called, so they must be called again after a balance or the experience changes.
 * Receive only animates rewards towards the counters; the numbers move through RollToBalances.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The licence and the balances, along the top of the race's dialogs.</summary>
public sealed class MoneyPanel : Component
{
    private const float ExpGrowSeconds = 1;

    private static readonly Clip Flash = new Clip(1).Animate(Channel.Alpha, Curve.Smooth((0, 0), (0.2f, 1), (1, 0)));

    private readonly RollingCounter _gold = new(Balance("Money", Icons.Coin, width: 160));
    private readonly RollingCounter _diamonds = new(Balance("Diamond", Icons.Diamond, width: 128));
    private readonly Image _licence;
    private readonly Image _exp;
    private readonly Node _expGlow;

    public MoneyPanel()
    {
        _expGlow = Glow("ui_shengji", Palette.Cyan, 0).Size(240, 48).Playing(Flash).Hidden();
        Node bar = Bar("ExpBar", Palette.Cyan, width: 166, height: 10).With(_expGlow);
        // Found by name among the children that Bar makes, and kept because both the fill and the
        // licence's colour are set on it.
        _exp = bar.Child<Image>("Fill");
        Node driver = Row("Driver", 10, Icon("LevelImage", null, 34).As(out _licence), bar)
            .Pad(14, 0)
            .Height(40)
            .Backed(Skins.Panel, Skins.Slant);
        Row("MoneyPanel", 8, driver, _gold.Node, _diamonds.Node)
            .Height(TopBarHeight)
            .At(Anchor.TopRight, -Margin)
            .Playing(Motions.SlideIn(Anchor.Top))
            .Hidden()
            .Add(this);
    }

    /// <summary>
    /// Sets both numbers at once, where RollToBalances counts up or down to the same values.
    /// </summary>
    public void ShowBalances()
    {
        _gold.Show(LocalDB.RealGold);
        _diamonds.Show(LocalDB.RealDiamond);
    }

    public void RollToBalances()
    {
        _gold.RollTo(LocalDB.RealGold);
        _diamonds.RollTo(LocalDB.RealDiamond);
    }

    public void ShowLicence(bool grows)
    {
        // If there is no look for this licence, the previous icon and colour stay.
        if (GameUI.getCurDriverLicenseUIInfo(XGlobal.DrivingLicense) is { } look)
            (_licence.Sprite, _exp.Color) = (look.drivingLicenseIcon, look.targetColor1);
        int need = XGlobal.getNextLevelDrivingLicenseNeedExp();
        // A need of 0 counts as a full bar and avoids a division by zero. The cast keeps the
        // fraction: 150 of 200 gives 0.75.
        float share = need == 0 ? 1 : (float)XGlobal.allGotExp / need;
        // Switched off first, so that a second growth in a row activates the glow anew instead of
        // leaving it on as it was.
        _expGlow.Hidden().SetActive(grows);
        if (grows)
            _exp.FillTo(share, ExpGrowSeconds);
        else
            _exp.Fill = share;
    }

    /// <summary>Flies rewards to their counter.</summary>
    public void Receive(CoinsAnimationData flight) =>
        CoinsAnimation.FlyToCounter(flight, _gold.IconPosition, _diamonds.IconPosition, _licence.Node.Box.Center);
}

/*
 * Shows each tip, the coin flight and the developer tools over a street scene. Every shot goes
 * through Over, which starts the game's globals if there are none, adds the street, the tip
 * manager and the coin animation, and then runs the shot's own action. The shots therefore do not
 * build on each other as those of a played game do.
 */
using Kerbline.Content.Scenes;
using static Kerbline.Game.Core.XGlobal;
using static Kerbline.Game.Menus.TipManager;

namespace Kerbline.Dev.Shots;

/// <summary>Every panel of the tip layer, the reward flight and the developer tools.</summary>
public sealed class TipShots : ShotSet
{
    private static GoodsData[] Goods =>
        [new(GoodsType.Money, GoodsId.Gold, 2500), new(GoodsType.Money, GoodsId.Diamond, 30)];

    /// <summary>
    /// Worked out at each read, so the end always lies 2.3 days ahead of the clock, and two of five
    /// videos are watched.
    /// </summary>
    private static VideoGift Campaign =>
        new()
        {
            videoGiftEndTime = $"{WallClock.Now.AddDays(2.3):yyyy-MM-dd-HH-mm}",
            goodsList = [.. Goods],
            totalCount = 5,
            watchCount = 2,
            hasVideoGift = true,
        };

    /// <summary>
    /// The range leaves out the first TipMode value. The others give their own names in lower case,
    /// so GetCar becomes the shot getcar.
    /// </summary>
    protected override IEnumerable<Shot> Shots() =>
        [
            .. Enum.GetValues<TipMode>()[1..]
                .Select(mode => Over($"{mode}".ToLowerInvariant(), () => showTip(mode, DataFor(mode), true))),
            Over("claim-over-store", ClaimOverStore),
            Over("flight-burst", Fly, settle: 0.5f),
            Over("flight-landing", Fly, settle: 0.95f),
            Over("console", ShowConsole),
        ];

    private static Shot Over(string name, Action show, float settle = 0.5f) =>
        new(
            name,
            () =>
            {
                if (!XGlobal.Exists)
                    StartGame();
                LightShots.Street(new Atmosphere());
                Scene.Add(new TipManager().Node);
                Scene.Add(CoinsAnimation.Create());
                // One frame runs between adding the nodes and using them, so that they are live
                // when the tip is shown.
                RunFor(FrameTime);
                XGlobal.instance.videoGift = Campaign;
                show();
            },
            settle
        );

    private static void StartGame()
    {
        Scene.Add(GlobalObjects.Build());
        RunFor(1);
        LocalDB.updateSnowBall(64);
    }

    /// <summary>
    /// The type of the value has to suit the mode, as showTip takes a plain object: GetCar gets a
    /// number, but NoCar a name. Modes not listed get null.
    /// </summary>
    private static object? DataFor(TipMode mode) =>
        mode switch
        {
            TipMode.Normal => LanguageTerm.尚未达到解锁条件.Text(),
            TipMode.GetCar => 5,
            TipMode.NoMoney => XGameConfigs.PriceType.Gold,
            TipMode.ClaimReward => Goods,
            TipMode.RecommendTip => new RecommendTipValue(showContinueBtn: true, showUpgradeBtn: true),
            TipMode.GetExp => 120,
            TipMode.NoCar => XGlobal.instance.getCarNameByIdx(3),
            _ => null,
        };

    private static void ClaimOverStore()
    {
        // The store goes first so that the claim lies over it; the slice leaves only the 30
        // diamonds to claim.
        showTip(TipMode.SnowStore);
        showTip(TipMode.ClaimReward, Goods[1..]);
    }

    /// <summary>
    /// Both flight shots play this same path and differ only in when they are taken, at 0.5 and
    /// 0.95 seconds.
    /// </summary>
    private static void Fly() => CoinsAnimation.Play(fly_type.Coin, Vector3.Zero, new Vector3(400, 320, 0));

    private static void ShowConsole()
    {
        Scene.Spawn("Console").Add<ULog>();
        Scene.Spawn("Hanoi").Add<UHanoi>();
        foreach (int line in Enumerable.Range(1, 20))
            ULog.ShowLog("line", line);
    }
}

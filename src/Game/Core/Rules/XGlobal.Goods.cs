using System.Globalization;
using System.Text.Json.Nodes;

namespace Kerbline.Game.Core;

// Every reward that comes as a list of goods is granted here.
public partial class XGlobal
{
    public enum GoodsType
    {
        None,
        Money,
        Car,
        CarDecil,
        CarWheel,
        CarTail,
    }

    public enum GoodsId
    {
        None,
        Gold,
        Diamond,
    }

    /// <summary>The bonuses of VIP levels 0 to 4.</summary>
    public VipSet[] vipSet = [];

    /// <summary>The bonuses of the player's VIP level; null without one.</summary>
    public VipSet? CurrentVip => vipSet.ElementAtOrDefault(LocalDB.vipLv);

    /// <summary>What the player pays of a car's or an upgrade's price.</summary>
    public Factor VipPrice => Factor.OnePlus(CurrentVip?.carBuyOff ?? 0);

    /// <summary>What the tricks of a career race pay.</summary>
    public Factor VipTrickReward => Factor.OnePlus(CurrentVip?.levelReward ?? 0);

    /// <summary>What a daily task pays.</summary>
    public Factor VipTaskReward => Factor.OnePlus(CurrentVip?.taskReward ?? 0);

    /// <summary>What an achievement pays.</summary>
    public Factor VipAchievementReward => Factor.OnePlus(CurrentVip?.achievementReward ?? 0);

    /// <summary>How much of a race's wear a car takes.</summary>
    public Factor VipWear => Factor.OnePlus(CurrentVip?.carDamageOff ?? 0);

    /// <summary>A VIP level's bonus or discount as the player reads it: "+40%", "-10%".</summary>
    public static string VipShareText(float share) => FormattableString.Invariant($"{share * 100:+0;-0}%");

    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public static GoodsType getGoodsTypeByName(string? name) => NumberedMember<GoodsType>(name);

    /// <inheritdoc cref="getGoodsTypeByName"/>
    public static GoodsId getGoodsIdByName(string? name) => NumberedMember<GoodsId>(name);

    /// <summary>Grants goods. They may come from a server, so an item that makes no sense is skipped.</summary>
    public void claimGoodsReward(IEnumerable<GoodsData>? goodsList, bool doubleReward = false)
    {
        foreach (var goods in goodsList?.ToArray() ?? [])
        {
            if (goods is { goodsType: GoodsType.Money, goodsNum: >= 0 })
                GrantMoney(goods.goodsId, goods.goodsNum * (doubleReward ? 2f : 1f));
            else if (goods.goodsType == GoodsType.Car && goods.goodsNum > 0 && goods.goodsNum < Cars.Count)
                GrantCar(goods.goodsNum);
        }
    }

    private static void GrantMoney(GoodsId currency, float amount)
    {
        if (currency == GoodsId.Gold)
            LocalDB.updateGold(amount);
        else if (currency == GoodsId.Diamond)
            LocalDB.updateDiamond(amount);
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    private static void GrantCar(int carIdx)
    {
        var car = Cars[carIdx];
        if (!IsOwned(car))
        {
            TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.支付成功.Text(car.name));
            LocalDB.updateCarUnlocked(carIdx, null, true, true);
        }
        else if (car.IsForSale)
        {
            var currency = car.unlockPrice.priceType == XGameConfigs.PriceType.Gold ? GoodsId.Gold : GoodsId.Diamond;
            GrantMoney(currency, LocalDB.Unsalted(car.unlockPrice.price));
        }
    }

    private static T NumberedMember<T>(string? number)
        where T : struct, Enum =>
        Enum.GetValues<T>().ElementAtOrDefault(int.Parse(number ?? "", CultureInfo.InvariantCulture));

    /// <summary>One granted item.</summary>
    public sealed class GoodsData(
        GoodsType goodsType = GoodsType.Money,
        GoodsId goodsId = GoodsId.Gold,
        int goodsNum = -1
    )
    {
        public GoodsType goodsType = goodsType;
        public GoodsId goodsId = goodsId;

        /// <summary>The real amount of money, or the index of a car.</summary>
        public int goodsNum = goodsNum;

        public bool IsGold => goodsType == GoodsType.Money && goodsId == GoodsId.Gold;
        public bool IsDiamonds => goodsType == GoodsType.Money && goodsId == GoodsId.Diamond;

        public static GoodsData Gold(int amount) => new(GoodsType.Money, GoodsId.Gold, amount);

        public static GoodsData Diamonds(int amount) => new(GoodsType.Money, GoodsId.Diamond, amount);

        /// <summary>Reads an item as the servers send it.</summary>
        /// <exception cref="FormatException">Its type or id is not a whole number.</exception>
        public static GoodsData FromJson(JsonObject item) =>
            new(
                getGoodsTypeByName(item.Text("goods_type")),
                getGoodsIdByName(item.Text("goods_id")),
                item.Int("goods_num") ?? -1
            );
    }
}

/*
 * Holds the fixed numbers, ids and texts for guides, free and daily rewards, the garage, the shop
 * and billing, as one part of the static class XGlobal.XReadOnly. Nothing here runs; other code
 * reads the values by name. Amounts come in two forms: some include LocalDB.SALT, the offset that
 * balances and car prices also carry, and the rest are plain. Check which form a value has before
 * comparing or adding it.
 */
namespace Kerbline.Game.Core;

public partial class XGlobal
{
    public static partial class XReadOnly
    {
        // Guides
        public const int GUIDE_PLAY_IDX = 0;
        public const int GUIDE_UPGRADE_IDX = 1;
        public const int GUIDE_MAINTAIN_IDX = 2;
        /// <summary>
        /// The guide amounts are plain, without the offset. Adding one to a shifted balance
        /// therefore leaves the balance with a single offset, as it should be.
        /// </summary>
        public const int GUIDE_PLAY_INIT_GOLD = 500;
        public const int GUIDE_UPGRADE_INIT_GOLD = 100;
        public const int GUIDE_MAINTAIN_INIT_DIAMOND = 5;
        public const int GUIDE_RACE_REWARD = 500;

        // Free rewards
        public const int FREE_COIN_INTERVAL = 120;
        public const int FREE_DIAMOND_INTERVAL = 240;
        public const int FREE_REPAIR_RATE = 300;
        public const int MAX_FREE_COIN_COUNT = 99999;
        public const int MAX_FREE_REPAIR_COUNT = 99999;
        /// <summary>
        /// Already includes the offset. A balance of b + SALT plus this value gives b + 1000 + 2 ×
        /// SALT, so one SALT has to come off whenever the two are added.
        /// </summary>
        public const int FREE_GOLD_NUM = 1000 + LocalDB.SALT;
        public const int FREE_DIAMOND_NUM = 2 + LocalDB.SALT;
        public const int REWARD_ADS_FREE_COIN_NUM = 500 + LocalDB.SALT;
        public const int MAX_REWARD_ADS_FREE_DIAMOND_COUNT = 5;

        // Daily rewards
        public const int ONE_DAY_TASK_NUM = 6;
        public const float ONLINE_REWARD_NEED_TIME = 300; // seconds
        /// <summary>
        /// Counted in seconds like the first, the four waits come to 5, 15, 30 and 60 minutes.
        /// </summary>
        public const float ONLINE_REWARD_NEED_TIME1 = 900;
        public const float ONLINE_REWARD_NEED_TIME2 = 1800;
        public const float ONLINE_REWARD_NEED_TIME3 = 3600;
        /// <summary>
        /// Cars are given by name here, not by index, so the text must stay equal to the name of a
        /// car in the configuration.
        /// </summary>
        public const string LOGIN_DAY_3_CAR = "Tessel";
        public const string LOGIN_DAY_7_CAR = "Goldcrest";
        /// <summary>
        /// The two subscription gifts are plain amounts, unlike the free rewards above.
        /// </summary>
        public const int SUBSCRIPTION_EXTRA_GIFT_DIAMONDS = 100;
        public const int SUBSCRIPTION_EXTRA_GIFT_GOLDS = 10000;
        public const int FACEBOOK_FOLLOW_US_REWARD_COIN = 500;
        public const int FACEBOOK_FOLLOW_US_REWARD_DIMAONDS = 10;
        public const string LIMIT_TIME_FREE_CAR_DATA_PATH = "Data/LimitTFreeCar";

        // Garage and shop
        public const float MAX_MAINTAIN_NUM = 100;
        public const int VIP_DISCOUNT_TIME = 259200;
        /// <summary>
        /// The same 9 appears in the name of the billing id BuyActiveCar9, so a change of car
        /// concerns both.
        /// </summary>
        public const int ACTIVE_SALE_CAR_IDX = 9;
        /// <summary>
        /// Prices with the offset compare directly with a shifted balance: 220 + SALT against b +
        /// SALT gives the same answer as 220 against b.
        /// </summary>
        public const int VIP_DIAMOND_PRICE = 220 + LocalDB.SALT;
        public const int GOLD1_PRICE = 5 + LocalDB.SALT;
        public const int GOLD2_PRICE = 50 + LocalDB.SALT;
        public const int FLASH_SALE_TIME = 7;

        // Billing ids
        public const int BuyDiamond20 = 1;
        /// <summary>
        /// Each id is a distinct number that identifies a product. The amounts in the names are not
        /// used to compute anything, so changing what a pack holds does not change its id, and a
        /// new id must not repeat one in this list.
        /// </summary>
        public const int BuyDiamond60 = 2;
        public const int BuyDiamond140 = 3;
        public const int BuyDiamond300 = 4;
        public const int BuyDiamond650 = 5;
        public const int BuyDiamond2000 = 6;
        public const int BuyGift1Diamond40Gold5000 = 7;
        public const int BuyGift2Diamond140Gold10000 = 8;
        public const int BuyGift3Gold200000 = 9;
        public const int BuyGift4Diamond800Gold50000 = 10;
        public const int BuyGift5Diamond3000Gold100000 = 11;
        public const int BuyRemoveAd = 12;
        public const int BuySubscribe = 22;
        public const int RemoveAdGift = 25;
        public const int BuyVipNormal = 77;
        public const int BuyVipDiscount = 88;
        public const int BuyCarGift5 = 133;
        public const int BuyActiveCar9 = 144;
        public const int BuyCar3 = 155;
        public const int BuyCar7 = 166;
        public const int BuyCar11 = 177;
        public const int BuyCar16 = 188;
        public const int BuyCar6Diamond100 = 199;
        public const int FlashSaleGift = 200;
        public const int BuyRemoveAdsGift1 = 201;
        public const int BuyRemoveAdsGift2 = 202;
        public const int BuyRemoveAdsGift3 = 203;
        /// <summary>
        /// The car gift ids do not run in order: the fifth pack is 133, further up, while the first
        /// four are 777, 888, 999 and 1000.
        /// </summary>
        public const int BuyCarGift1 = 777;
        public const int BuyCarGift2 = 888;
        public const int BuyCarGift3 = 999;
        public const int BuyCarGift4 = 1000;

        // What the car gift packs hold
        public const int CarGift3Diamond = 999 + LocalDB.SALT;
        /// <summary>
        /// An amount of diamonds with the offset, not to be mixed up with the billing ids of
        /// similar size, which are plain.
        /// </summary>
        public const int CarGift4Diamond = 1999 + LocalDB.SALT;
        /// <summary>
        /// The first pack holds one car and is a single string, while the other three are arrays,
        /// so code that handles the packs alike has to wrap this one.
        /// </summary>
        public const string CarGift1Name = "Solvane";
        /// <summary>
        /// Arrays cannot be const, hence static readonly. That fixes the reference but not the
        /// elements, so readers must not write to them. "Skarn" is in both this pack and the next,
        /// so a buyer of both meets it twice.
        /// </summary>
        public static readonly string[] CarGift2Name = ["Nyxel", "Auvrel", "Skarn"];
        public static readonly string[] CarGift3Name = ["Meridor", "Serrow", "Skarn"];
        public static readonly string[] CarGift4Name = ["Cinder", "Fulmar", "Eldran"];

        // Texts
        public const string TASK_COMPLETE_TIP = "{tmp} Task Complete!";
        /// <summary>
        /// The braces are literal text, not interpolation: the caller has to replace {tmp} before
        /// showing the message. The last text of this group uses {num} instead.
        /// </summary>
        public const string ACHIEVE_COMPLETE_TIP = "{tmp} Achievement Complete!";
        public const string CAR_MAINTAIN_COMPLETE_TIP = "{tmp} Maintenance Complete!";
        public const string GET_COIN_TIP = "Get {tmp} Coins";
        public const string GET_DIAMOND_TIP = "Get {tmp} Diamonds";
        public const string NO_REWARD_VIDEO_TIP = "No Ad Video";
        public const string POS1_EVENT_INFO = "Finish in first position in this race.";
        public const string FINISH_EVENT_INFO = "Finish the race.";
        public const string TOP10_EVENT_INFO = "Qualify within the top 10.";
        public const string TOP50_EVENT_INFO = "Qualify within the top 50.";
        public const string TOP100_EVENT_INFO = "Qualify within the top 100.";
        public const string ALL_EVENT_DAY_REWARD_RECEIVED = "All the rewards will be reset tomorrow.";
        public const string EVENT_DAY_REWARD_TIP_RECEIVE = "Tap icon to claim rewards.";
        public const string EVENT_DAY_GAME_NOT_ENOUGH = "Claim rewards after participating in race {num} times.";
    }
}

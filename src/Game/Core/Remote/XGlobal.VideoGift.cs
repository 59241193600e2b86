namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>The running campaign, if any.</summary>
    public VideoGift? videoGift;

    /// <summary>A campaign that gives goods for watching a number of videos, with a pause between two.</summary>
    public sealed class VideoGift
    {
        private const string CountSuffix = "_count";
        private const string NextTimeSuffix = "_nextTime";

        private static readonly TimeSpan Pause = TimeSpan.FromMinutes(2);

        public string videoGiftId = "";
        public string videoGiftTitle = "";
        public string videoGiftContent = "";
        public List<GoodsData> goodsList = [];
        public string videoGiftStartTime = "";
        public string videoGiftEndTime = "";
        public string imgUrl = "";
        public int totalCount;
        public int watchCount;

        /// <summary>The pause is over: the next video may be watched.</summary>
        public bool isCoolDown;

        /// <summary>The gift is still to be claimed.</summary>
        public bool hasVideoGift;
        public DateTime nextCanWatchTime;

        private SaveKey<int> StoredCount => new(videoGiftId + CountSuffix, SaveForms.Int, 0);
        private SaveKey<DateTime> StoredNextTime =>
            new(videoGiftId + NextTimeSuffix, SaveForms.Date, WallClock.Now.AddHours(-1));

        private bool HasSafeKeys =>
            new[] { videoGiftId, StoredCount.Name, StoredNextTime.Name }.All(LocalDB.isOutsideIdAllowed);

        public void InitState()
        {
            hasVideoGift = HasSafeKeys && !LocalDB.isOutsideIdMarked(videoGiftId);
            watchCount = StoredCount.Value;
            nextCanWatchTime = StoredNextTime.Value;
            isCoolDown = nextCanWatchTime <= WallClock.Now;
        }

        /// <summary>Records the claim (true) or one watched video (false).</summary>
        public void updateState(bool gotReward)
        {
            if (!HasSafeKeys)
                return;
            if (gotReward)
            {
                hasVideoGift = false;
                LocalDB.markOutsideId(videoGiftId);
                return;
            }
            StoredCount.Value = ++watchCount;
            StoredNextTime.Value = nextCanWatchTime = WallClock.Now + Pause;
            isCoolDown = false;
        }
    }
}

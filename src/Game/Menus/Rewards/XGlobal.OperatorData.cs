namespace Kerbline.Game.Core;

// What the operator sends to players: mail, notices, activities and the return gift.
public partial class XGlobal
{
    // TODO: the real records.
    public List<object> noticeDataList = [];

    public bool checkHasUnreadMail() => false;

    public ActivityData? getActivityDataByBillingId(int billingId) => null;

    public static ReturnGift? returnGift;

    // TODO: the mail, notice and activity lists with their records, and the three requests that fill them.
    public void requestMailData(Action? emailCallBack = null) { }

    public void requestNoticeData(Action? noticeCallBack = null) { }

    public void requestActivityData(Action? activityCallBack = null) { }

    // TODO: look the activity up.
    public ActivityData? getEventActivityData(int position) => null;

    public sealed class ActivityData
    {
        public List<GoodsData>? goodsList;
        public string imgUrl = "";
    }

    // TODO: read the return gift out of a pushed payload.
    public void onReceiveNotificationData(string data) { }

    public void requestReturnGift(string data) { }

    // TODO: the gift's goods.
    public sealed class ReturnGift
    {
        public string giftID = "";
    }
}

using System.Text.Json.Nodes;

namespace Kerbline.Game.Core;

// What the operator sends to players: mail, notices and activities.
public partial class XGlobal
{
    /// <summary>Activities under this billing number are not for this game's screens.</summary>
    private const string UnlistedBillingId = "23";

    private readonly OperatorFeed<MailData> _mail = new(
        "XGlobal, requestMailData, parse mail data error: \n",
        mail => mail.mailId
    );
    private readonly OperatorFeed<NoticeData> _notices = new(
        "XGlobal, requestNoticeData, parse notice data error: \n\n",
        notice => notice.noticeId
    );
    private readonly OperatorFeed<ActivityData> _activities = new(
        "XGlobal, requestActivityData, parse activity data error: \n\n",
        activity => activity.activityId
    );

    /// <summary>In the server's order. Event rewards follow as their ranks become known.</summary>
    public List<MailData> mailDataList => _mail.Records;
    public List<NoticeData> noticeDataList => _notices.Records;
    public List<ActivityData> activityDataList => _activities.Records;

    /// <summary>The server answered the last request for mail, so an empty list means that there is none.</summary>
    public bool mailAnswered => _mail.Answered && !serverCrashed;

    /// <summary>The server answered the last request for notices, so an empty list means that there are none.</summary>
    public bool noticesAnswered => _notices.Answered && !serverCrashed;

    /// <summary>A request for mail is on its way to a server that has not answered the last.</summary>
    public bool mailWaiting => _mail.Waiting && !mailAnswered;

    /// <summary>A request for notices is on its way to a server that has not answered the last.</summary>
    public bool noticesWaiting => _notices.Waiting && !noticesAnswered;

    private static int LanguageNumber => (int)LocalDB.localLanguage;

    public void requestMailData(Action? emailCallBack = null)
    {
        _eventMailWaits = false;
        OrvCloudNew.Instance.RequestMail(LanguageNumber, _mail.Expect(ReadMail, emailCallBack));
    }

    public void requestNoticeData(Action? noticeCallBack = null) =>
        OrvCloudNew.Instance.RequestNotice(LanguageNumber, _notices.Expect(NoticeData.FromJson, noticeCallBack));

    public void requestActivityData(Action? activityCallBack = null) =>
        OrvCloudNew.Instance.RequestActivity(LanguageNumber, _activities.Expect(ReadActivity, activityCallBack));

    public bool checkHasUnreadMail() => mailDataList.Exists(mail => !mail.hasRead);

    /// <summary>A notice whose page has not been shown: the news button is marked until every one has been.</summary>
    public bool checkHasUnreadNotice() => noticeDataList.Exists(notice => !notice.hasRead);

    /// <summary>Drops the activities that offer a car which the player has.</summary>
    public void checkActivityGoodsHasUnlockedCar() => activityDataList.RemoveAll(activity => activity.OffersOwnedCar);

    public ActivityData? getActivityDataByBillingId(int billingId) =>
        activityDataList.Find(activity => Invariant.Int(activity.billingId) == billingId);

    /// <summary>The activity at an <see cref="EventActivityPos"/>, or else the first one.</summary>
    public ActivityData? getEventActivityData(int position) =>
        activityDataList.Find(activity => Invariant.Int(activity.position) == position)
        ?? activityDataList.FirstOrDefault();

    /// <summary>The event slot, from 1, that an activity belongs to.</summary>
    public int getEventActiviyIndex(ActivityData activity) =>
        (EventActivityPos?)Invariant.Int(activity.position) switch
        {
            EventActivityPos.Event2 => 2,
            EventActivityPos.Event3 => 3,
            _ => 1,
        };

    private MailData? ReadMail(string id, JsonObject entry)
    {
        if (!LocalDB.isOutsideIdAllowed(id))
        {
            Log.Warning($"A mail was refused: its id \"{id}\" belongs to the save.");
            return null;
        }

        var mail = MailData.FromJson(id, entry);
        if (mail is not { EventTag: { } rankTag, mailTitle: not null })
            return mail;

        mail.updateReadState(false);
        return CompleteEventMail(mail, rankTag);
    }

    private static ActivityData? ReadActivity(string id, JsonObject entry) =>
        ActivityData.FromJson(id, entry)
            is { title: not "", position: not "", imgUrl: not "", billingId: not UnlistedBillingId } activity
        && !activity.OffersOwnedCar
            ? activity
            : null;
}

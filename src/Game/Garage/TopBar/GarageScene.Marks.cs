/*
 * Switches the red dots and pictures on the garage's buttons to match the stored state. Each
 * method reads LocalDB or XGlobal afresh and sets its marks both on and off, so it can be called
 * again whenever something changes. The two pictures that come from an address share
 * FetchButtonPicture, which reports back only on success, so a button otherwise keeps the icon it
 * was built with.
 */
namespace Kerbline.Game.Garage;

// The marks and pictures on the garage's buttons.
public sealed partial class GarageScene
{
    private const int ButtonPictureSide = 128;

    /// <summary>An address from the operator that is no longer than this is a placeholder.</summary>
    private const int PlaceholderLength = 3;

    public void updateOperateMenuState(bool show)
    {
        uiOperateMenu.SetActive(show);
        // Marks on a hidden menu are left as they were; they are refreshed when it is shown again.
        if (!show)
            return;

        loginRewardBtn.SetActive("New", LocalDB.hasLoginReward);
        followBtn.SetActive(LocalDB.hasFacebookFollowUsReward() && Endpoints.Current.SocialPage != "");
        updateMailNoticeActivity();
    }

    private void updateMailNoticeActivity()
    {
        mailBtn.SetActive("New", XGlobal.instance.checkHasUnreadMail());
        activityBtn.SetActive("New", XGlobal.instance.checkHasUnreadNotice());
    }

    private void ShowMissionMarks()
    {
        bool hasReward = XGlobal.missionRewardNoGettedCount > 0;
        missionBtn.Node.SetActive("New", hasReward);
        missionBtn.Node.SetActive("Hint", hasReward);
        missionDlg.updateNewRewardState();
    }

    private void initOnlineRewardIcon()
    {
        // A finished download is kept in XGlobal.onlineRewardIcon, and this branch puts it on the
        // button the next time the method runs.
        if (XGlobal.onlineRewardIcon is { } icon)
            onlineRewardBtn.Child<Image>("Icon").Sprite = icon;
        else if (XGlobal.online_reward_icon_url_config.StartsWith("http", StringComparison.Ordinal))
            FetchButtonPicture(XGlobal.online_reward_icon_url_config, picture => XGlobal.onlineRewardIcon = picture);
    }

    private void ShowOnlineRewardState()
    {
        onlineRewardBtn.SetActive(LocalDB.hasOnlineRewardToday);
        onlineRewardBtn.SetActive("New", LocalDB.hasOnlineReward);
        Label text = onlineRewardBtn.Child<Label>("Text");
        if (LocalDB.hasOnlineReward)
            text.Term = "common.claim";
        else
            text.Text = getOnlineRewardLeftTime();
    }

    private static string getOnlineRewardLeftTime()
    {
        // Fractions of a second are dropped, and minutes run on past the hour: 605 seconds read
        // 10:05 and 3725 read 62:05.
        int seconds = (int)XGlobal.instance.getNextOnlineRewardTime();
        return FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
    }

    private void ShowPromotion()
    {
        promotionRawImg.Node.SetActive(LocalDB.promotionUrl.Length > PlaceholderLength);
        // Visibility hangs on the link's address and the picture on its own, so a promotion
        // without a picture shows the megaphone. OrNull covers a download that ends after the
        // button is gone.
        if (curState == State.Garage && LocalDB.promotionImgUrl.Length > PlaceholderLength)
            FetchButtonPicture(LocalDB.promotionImgUrl, picture => promotionRawImg.OrNull()?.Sprite = picture);
    }

    private static void FetchButtonPicture(string address, Action<Sprite> arrived) =>
        AsyncImageDownload.Instance.downloadImage(
            address,
            (_, picture) =>
            {
                if (picture is not null)
                    arrived(picture);
            },
            ButtonPictureSide,
            ButtonPictureSide
        );
}

/*
 * Builds the mail page and shows one mail in it. The constructor lays out two bodies, the inbox
 * and the panel for no mail, and resetTabData shows one or the other. It also has MailTab make a
 * tab for each mail; switching one on runs Open, which stores the index and has ShowPage write the
 * mail into the shared panel. Read marks and the claim button's visibility are left to
 * ShowReadStates, and button clicks go to onClick, which goes by node name.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class MailDlg
{
    /// <summary>
    /// Shared by the inbox and the panel for no mail, so the page keeps its height when one
    /// replaces the other.
    /// </summary>
    private const float BodyHeight = 440;

    /// <summary>A mail that lasts longer than this is as good as permanent.</summary>
    private const int MostDaysShown = 365;

    private readonly Node _inbox;
    private readonly Node _tabs;
    private readonly Node _goods;
    private readonly Node mailPanel;
    private readonly Node noMailPanel;
    private readonly Node readAllBtn;
    /// <summary>
    /// Two switches govern it: ShowReadStates shows it only while the open mail is unread, and
    /// readMail makes it unpressable until resetDeleteMailState runs.
    /// </summary>
    private readonly Button receiveBtn;
    private readonly Node receivedTip;

    public MailDlg()
    {
        Node list = List("List", 8).Grow();
        _tabs = list.Child("Content").With(new ToggleGroup());
        Node attachments = Row(
            "RewardGroup",
            16,
            Carousel("Goods", 8).Grow(),
            PrimaryButton("Btn-Receive", "common.claim", onClick).As(out receiveBtn),
            ClaimedNote("ReceivedTip").As(out receivedTip)
        );
        _goods = attachments.Child("Goods/Content");
        mailPanel = Well(
            "MailPanel",
            Heading("Title").FontSize(30).Verbatim().Align(Anchor.Left).Wide(),
            Divider(),
            List("Letter", 0, Body("Text").FontSize(21).Verbatim().Align(Anchor.TopLeft).Wide()).Grow(),
            attachments.Pad(new Insets(0, 0, 24, 0)).Height(152).Wide().Backed(Skins.Card)
        );
        Dialog(
                this,
                "mail.title",
                width: 1040,
                _inbox = Row(
                        "Inbox",
                        16,
                        Column(
                                "Tabs",
                                12,
                                list,
                                Button("Btn-AllRead", "mail.claimAll", onClick).Wide(8).As(out readAllBtn)
                            )
                            .Width(344)
                            .Tall(),
                        mailPanel.Pad(24, 20).Gap(12).Tall().Grow()
                    )
                    .Height(BodyHeight)
                    .Wide(),
                noMailPanel = Well(
                        "NoMailPanel",
                        Icon("Icon", Icons.Mail, 144).Tint(Palette.Track),
                        Title("Title", "mail.empty"),
                        Body("Text", "mail.empty.text").Wide()
                    )
                    .Height(BodyHeight)
                    .Wide()
            )
            .Closable(onClick, "Btn-Close");
    }

    private Toggle MailTab(XGlobal.MailData mail, int index)
    {
        Node daysLeft = Caption("DayLeft").Term("mail.daysLeft", mail.DaysLeft).Tint(Palette.Gold).MaxWidth(112);
        // The limit itself still shows: 365 days left are displayed, 366 are not.
        daysLeft.SetActive(mail.DaysLeft <= MostDaysShown);
        // Both icons are built here, and ShowReadStates turns on one of them by the mail's
        // hasRead.
        return ListRow(
                $"Mail{index + 1}",
                Icon("MailUnread", mail.HasGoods ? Icons.Gift : Icons.Mail, 36)
                    .Tint(Palette.Gold)
                    .With(RedDot("New").Size(14)),
                Icon("MailRead", Icons.Mail, 36).Tint(Palette.Muted),
                Column(
                        "Words",
                        4,
                        Figure("Subject", 21).Verbatim().Literal(mail.mailTitle ?? "").Align(Anchor.Left).Wide(),
                        Row("Dates", 8, Caption("Time").Literal(mail.mailStartTime).Align(Anchor.Left).Grow(), daysLeft)
                            .Wide()
                    )
                    .Grow()
            )
            .Height(76)
            .Selectable(tab =>
            {
                // Switching off needs no work, since the next tab's Open writes over the page.
                // Open looks the index up in mailTabList, so a tab must not be switched on before
                // resetTabData has assigned that list.
                if (tab.IsOn)
                    Open(index);
            })
            .Require<Toggle>();
    }

    private void ShowPage(XGlobal.MailData mail)
    {
        mailPanel.SetText("Title", mail.mailTitle ?? "");
        mailPanel.SetText("Letter/Content/Text", mail.mailContent ?? "");
        mailPanel.Child<ScrollView>("Letter").Offset = Vector2.Zero;
        mailPanel.SetActive("RewardGroup", mail.HasGoods);
        // These take the place of the last mail's goods; a null list counts as empty and so clears
        // them.
        _goods.Refill((mail.goodsList ?? []).Select(goods => Showpiece("Reward", goods, 120, 84, fontSize: 26)));
    }
}

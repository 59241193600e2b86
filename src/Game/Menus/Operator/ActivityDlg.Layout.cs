/*
 * Builds the news page and fills its story panel. The constructor lays a rail of tabs beside three
 * panels that start hidden; the tabs' callbacks and OpenOnNews decide which is seen. resetTabData
 * makes the notice tabs through NoticeTab, and switching one on leads to ShowNotice, which writes
 * that notice into the one shared panel. Button clicks go to onClick, which tells them apart by
 * node name, so the names given here must match its cases.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class ActivityDlg
{
    private readonly GiftCodeForm _form;
    private readonly Node _noticeTabs;
    private readonly Toggle cdKeyTab;
    private readonly Node noticePanel;
    private readonly Node _offlinePanel;

    public ActivityDlg()
    {
        _form = new GiftCodeForm("CDKeyPanel", "Btn-CDKey", onClick);
        Node tabs = List(
            "Tabs",
            8,
            Column("Notices", 8).Wide().As(out _noticeTabs),
            PageTab("CDKeyTab", Icons.Ticket, Subheading("Label", "code.title"), onCDKeyToggle).As(out cdKeyTab)
        );
        // Shown only when the address is set, which is the one onClick opens.
        Node follow = Button("Btn-FB", "news.follow", onClick, Icons.Like).ShownIfSet(Endpoints.Current.SocialPage);
        noticePanel = Well(
            "NoticePanel",
            Banner(),
            List("Story", 0, Body("Text").FontSize(21).Verbatim().Align(Anchor.TopLeft).Wide(16)).Grow()
        );
        _offlinePanel = Well(
            "OfflinePanel",
            Icon("Icon", Icons.Signal, 144).Tint(Palette.Track),
            Title("Title", "tips.serverDown.title"),
            Body("Text", "tips.serverDown.text").Wide()
        );
        // The toggle group sits on the list that holds both the notices' tabs and the gift code's,
        // so they form one choice.
        Dialog(
                this,
                "news.title",
                width: 1080,
                Row(
                        "Pages",
                        16,
                        Column("Rail", 12, tabs.With(new ToggleGroup()).Grow(), follow.Wide(8)).Width(264).Tall(),
                        noticePanel.Pad(new Insets(0, 0, 0, 12)).Gap(16).Tall().Grow().Hidden(),
                        _form.Node.Tall().Grow().Hidden(),
                        _offlinePanel.Tall().Grow().Hidden()
                    )
                    .Height(480)
                    .Wide()
            )
            .Closable(onClick, "Btn-Close");
    }

    private static Node Banner() =>
        Block("Banner", Color.White)
            .Gradient(Color.Hex(0x2A1668), Color.Hex(0xE8561A), across: true)
            .Height(264)
            .Wide()
            .Clipping()
            .With(
                Rays("Rays", Palette.Gold.WithAlpha(0.45f), 900).At(Anchor.Right, 220, -10),
                Shade(Anchor.Bottom, 110, strength: 0.7f),
                Picture("Car", null, 480, 240).At(Anchor.BottomRight, -4, 0).Playing(Motions.SlideIn(Anchor.Right)),
                Picture("Kerb", Skins.Kerb, 51, 42).At(Anchor.TopLeft, 28, -24),
                Title("Title")
                    .FontSize(46)
                    .Verbatim()
                    .Wrapping()
                    .Size(250, 170)
                    .Align(Anchor.TopLeft)
                    .At(Anchor.TopLeft, 28, -76)
            );

    private static Node PageTab(string name, Sprite icon, Node label, Action<bool> onChange) =>
        ListRow(name, Icon("Icon", icon, 32).Tint(Palette.Cyan), label.Wrapping().Align(Anchor.Left).Tall().Grow())
            .Height(72)
            .Selectable(tab => onChange(tab.IsOn));

    private Toggle NoticeTab(XGlobal.NoticeData notice, int index)
    {
        Node label = Subheading("Label").Verbatim().Literal(notice.bigTitle);
        return PageTab($"Notice{index + 1}", Icons.Megaphone, label, Show).Require<Toggle>();

        void Show(bool isOn)
        {
            // The notice tabs share this panel. On a switch between two of them, the old tab's
            // call with false has to come before the new tab's with true, or the panel would end
            // up hidden.
            noticePanel.SetActive(isOn);
            if (isOn)
                ShowNotice(notice, index);
        }
    }

    /// <summary>A notice has no picture, so each borrows one of the fastest cars. Shown, it has been read.</summary>
    private void ShowNotice(XGlobal.NoticeData notice, int index)
    {
        // The message goes out only when a notice turns from unread to read, not each time its tab
        // is opened again.
        if (!notice.hasRead)
        {
            notice.markRead();
            MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
        }
        var cars = XGameConfigs.instance.cars;
        // Counts from the end of the list and starts over when it runs out: with 5 cars, index 0
        // takes the last, index 4 the first and index 5 the last again. The list must hold at
        // least one car for the remainder to exist.
        noticePanel.Child<Image>("Banner/Car").Sprite = cars[^(1 + index % cars.Count)].Portrait(-1);
        noticePanel.SetText("Banner/Title", notice.bigTitle);
        noticePanel.SetText("Story/Content/Text", notice.content);
        // The scroll view is reused, so without this a new story could open partway down.
        noticePanel.Child<ScrollView>("Story").Offset = Vector2.Zero;
    }
}

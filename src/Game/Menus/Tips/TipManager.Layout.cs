/*
 * Builds every tip panel and toast once, in the constructor, and keeps their root nodes in fields
 * for the code that shows and hides them. Notice and Offer put a Message into a ModalPanel, while
 * panels with more content build their own Window; Banner and Toast make strips without a window.
 * Buttons are wired to handlers in the class's other halves. Those find labels and buttons by
 * path, such as "Bg/Content", so the node names here are part of a contract and must change
 * together with the lookups.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class TipManager
{
    /// <summary>
    /// Shared by the message windows and the rating and money panels; the recommendation, with its
    /// three buttons, sets 640 instead.
    /// </summary>
    private const float NoticeWidth = 560;

    /// <summary>How far above its place a toast comes in from.</summary>
    private const float ToastRise = 32;

    /// <summary>
    /// Created hidden and as the canvas's first child, ahead of the panels that follow it.
    /// </summary>
    private readonly Node maskBg;
    private readonly Node normalTip;
    private readonly Node getCarTip;
    private readonly Node payPushTip;
    private readonly Node ratePushTip;
    private readonly Node suggestion;
    /// <summary>
    /// One panel for gold, diamonds and an unnamed shortage; setNoMoneyTip picks which of its parts
    /// are visible.
    /// </summary>
    private readonly Node notEnoughMoneyTip;
    /// <summary>
    /// Despite the name, its text is the one for a missing video: getFreeCoins raises it when no
    /// rewarded video is ready.
    /// </summary>
    private readonly Node netErrorTip;
    private readonly Node claimRewardTip;
    private readonly Node cdkeyErrorTip;
    /// <summary>
    /// Its text depends on whether the server could be reached, so setEventClosedTip writes it anew
    /// on each call.
    /// </summary>
    private readonly Node eventClosedTip;
    private readonly Node eventSaleTip;
    private readonly Node videoGiftTip;
    private readonly Node snowStoreTip;
    private readonly Node fBFollowTip;
    private readonly Node disLikeAdsTip;
    private readonly Node licenseTip;
    private readonly Node upgradeTip;
    /// <summary>
    /// A toast run by its own timer in setGetExpState, which switches the node itself instead of
    /// going through SetPanel.
    /// </summary>
    private readonly Node getExpTip;
    private readonly Node nocarTip;
    private readonly Node eventServerCrashedTip;
    /// <summary>
    /// Visible only if the list may be doubled and a video is ready at the moment the panel is
    /// shown.
    /// </summary>
    private readonly Node freeDoubleRewardBtn;
    /// <summary>
    /// The template for pooled reward rows. Its parent is also where the rows are put, so it has to
    /// stay inside the claim panel.
    /// </summary>
    private readonly Node rewardPrefab;
    private readonly Image saleImg;

    /// <summary>
    /// As(out ...) fills the readonly fields while the argument list is being evaluated, which is
    /// allowed only in a constructor. The handlers passed along are not called here, so they may
    /// use fields that are assigned further down.
    /// </summary>
    public TipManager() =>
        Canvas
            .Create(
                nameof(TipManager),
                CanvasOrder.Tips,
                Dimmer("MaskBg").Hidden().As(out maskBg),
                SalePanel(out saleImg).As(out eventSaleTip),
                VideoGiftPanel().As(out videoGiftTip),
                SnowStorePanel().As(out snowStoreTip),
                RecommendPanel().As(out upgradeTip),
                NoMoneyPanel().As(out notEnoughMoneyTip),
                RatePanel().As(out ratePushTip),
                NoCarPanel().As(out nocarTip),
                Offer("PayPushTip", "tips.vip", Icons.Crown, goToGetVip, () => setPayPushTip(false)).As(out payPushTip),
                Offer("FBFollowTip", "tips.follow", Icons.Like, onFollowBtnClick, onFBFollowExitClick)
                    .As(out fBFollowTip),
                Notice("Suggestion", "tips.suggestion", Icons.Chat, submitSuggestion).As(out suggestion),
                Notice("CDKeyErrorTip", "tips.wrongCode", Icons.Key, onCloseCDKeyTip).As(out cdkeyErrorTip),
                Notice("EventClosedTip", "tips.eventClosed", Icons.Calendar, onCloseEventTip).As(out eventClosedTip),
                Notice("DisLikeAdsTip", "tips.adverts", Icons.Video, onDisLikeAdsClick).As(out disLikeAdsTip),
                Notice("LicenseTip", "tips.licence", Icons.Licence, onLicenseTipClick).As(out licenseTip),
                Notice("EventServerCrashedTip", "tips.serverDown", Icons.Signal, onCloseEventServerCrashedTip)
                    .As(out eventServerCrashedTip),
                ClaimPanel(out rewardPrefab, out freeDoubleRewardBtn).As(out claimRewardTip),
                GetCarPanel().As(out getCarTip),
                Banner("NetErrorTip", Icon("Icon", Icons.Signal).Tint(Palette.Bad), Body("Text", "tips.noVideo"))
                    .Playing(Motions.PopIn)
                    .As(out netErrorTip),
                Toast("GetExpTip", Icon("Icon", Icons.Experience, 36), Figure("Text", 30).Tint(Palette.Good))
                    .At(Anchor.Top, 0, -168)
                    .As(out getExpTip),
                // Just under the top bar, whose buttons it leaves free; titles below it keep clear of it in turn.
                Toast("NormalTip", Picture("Kerb", Skins.Kerb, 27, 22), Body("Text").FontSize(21).Tint(Palette.Text))
                    .At(Anchor.Top, 0, -TopBarHeight)
                    .As(out normalTip)
            )
            .With(this);

    /// <summary>Something in the middle of the screen that pops in and keeps clicks from whatever is behind it.</summary>
    private static Node ModalPanel(string name, params IEnumerable<Node> children) =>
        Group(name, children).Solid().Playing(Motions.PopIn).Hidden();

    /// <summary>
    /// Not made Solid, unlike a modal panel, so it does not set out to hold clicks back. The text
    /// is limited to a width of 760.
    /// </summary>
    private static Node Banner(string name, Node mark, Node text) =>
        Row(name, gap: 16, mark, text.MaxWidth(760)).Pad(32, 16).Backed(Skins.Panel, Skins.Slant).Hidden();

    private static Node Toast(string name, Node mark, Node text)
    {
        // Key times run from 0 to 1 over the clip. The toast is fully opaque from 0.08 to 0.9 and
        // fades out in the last tenth. Its shift goes from 32 to 0 by 0.1, rests there, and ends
        // at 12.
        Clip comeAndGo = new Clip(ToastSeconds)
            .Animate(Channel.Alpha, Curve.Linear((0, 0), (0.08f, 1), (0.9f, 1), (1, 0)))
            .Animate(Channel.ShiftY, Curve.Smooth((0, ToastRise), (0.1f, 0), (0.9f, 0), (1, 12)));
        return Banner(name, mark, text).Playing(comeAndGo, state: "Tip");
    }

    /// <summary>
    /// The glow is twice as large as the group, 176 against 88, so the halo reaches beyond the
    /// space that the emblem takes up.
    /// </summary>
    private static Node Emblem(Sprite icon, Color glow) =>
        Group("Emblem", Glow("Glow", glow.WithAlpha(0.4f), 176), Icon("Icon", icon, 72)).Size(88);

    /// <summary>A message with the terms "….title" and "….text", and a button that closes it.</summary>
    private static Node Notice(string name, string terms, Sprite icon, Action close) =>
        ModalPanel(name, Message(terms, icon, OkButton(close)));

    /// <summary>
    /// The terms prefix yields three keys: "tips.vip" gives "tips.vip.title", "tips.vip.text" and
    /// "tips.vip.accept". The button only calls accept, so that handler has to close the panel
    /// itself, as goToGetVip and onFollowBtnClick do. Clicking it away calls close.
    /// </summary>
    private static Node Offer(string name, string terms, Sprite icon, Action accept, Action close) =>
        ModalPanel(name, Message(terms, icon, PrimaryButton("BtnAccept", $"{terms}.accept", _ => accept())))
            .Closable(_ => close());

    /// <summary>
    /// The emblem and the text come first and the extra nodes follow in the order given. "Bg" and
    /// "Content" are the names by which the event panels find the label to rewrite.
    /// </summary>
    private static Node Message(string terms, Sprite icon, params IEnumerable<Node> below) =>
        Window(
            "Bg",
            $"{terms}.title",
            NoticeWidth,
            [Emblem(icon, Palette.Cyan), Body("Content", $"{terms}.text"), .. below]
        );

    /// <summary>
    /// The term is common to all uses; what closes is up to the caller, and the button hides
    /// nothing by itself.
    /// </summary>
    private static Node OkButton(Action close) => PrimaryButton("CloseBtn", "common.ok", _ => close());

    /// <summary>
    /// Content2 has no term because it holds the car's name, which setNoCarTipState writes before
    /// it shows the panel.
    /// </summary>
    private Node NoCarPanel() =>
        ModalPanel(
            "NoCarTip",
            Message("tips.noCar", Icons.CarFront, Heading("Content2").Tint(Palette.Gold), OkButton(onNocarTipClick))
        );

    /// <summary>
    /// Range(1, 5) makes Star1 to Star5. Every star does the same as the accept button, and which
    /// one was clicked is not passed on.
    /// </summary>
    private Node RatePanel() =>
        ModalPanel(
            "RatePushTip",
            Window(
                "Bg",
                "tips.rate.title",
                NoticeWidth,
                Body("Content", "tips.rate.text"),
                Row(
                        "Stars",
                        gap: 12,
                        Enumerable
                            .Range(1, 5)
                            .Select(star => Icon($"Star{star}", Icons.GoldStar, 64).OnClick(_ => goToRate()))
                    )
                    .Pad(8),
                Row(
                    "BtnGroup",
                    gap: 16,
                    Button("BtnNo", "tips.rate.decline", _ => notGoRate()),
                    PrimaryButton("BtnRate", "tips.rate.accept", _ => goToRate())
                )
            )
        );

    /// <summary>
    /// Holds three alternatives side by side: the CoinsLow column, the DiamondsLow column and a
    /// single shop button directly under Bg. setNoMoneyTip shows one of them. The video button's
    /// Num starts empty and gets its amount there as well.
    /// </summary>
    private Node NoMoneyPanel() =>
        ModalPanel(
                "NotEnoughMoneyTip",
                Window(
                    "Bg",
                    "tips.noMoney.title",
                    NoticeWidth,
                    Column(
                        "CoinsLow",
                        gap: 16,
                        Emblem(Icons.Coin, Palette.Gold),
                        Body("Content", "tips.noMoney.coins"),
                        Row(
                            "BtnGroup",
                            gap: 16,
                            BlankButton(
                                    "VideoBtn",
                                    _ => getFreeCoins(),
                                    Icon("Icon", Icons.Video),
                                    Figure("Num", 24),
                                    Icon("Coin", Icons.Coin),
                                    VideoReadiness.Reason()
                                )
                                .Backed(Skins.Green)
                                .With(new VideoReadiness("Num", "Coin")),
                            ShopButton(gotoShopGetGold)
                        )
                    ),
                    Column(
                        "DiamondsLow",
                        gap: 16,
                        Emblem(Icons.Diamond, Palette.Diamond),
                        Body("Content", "tips.noMoney.diamonds"),
                        ShopButton(gotoShopGetDiamond)
                    ),
                    ShopButton(gotoShopGetMoney)
                )
            )
            .Closable(_ => closeNoMoney());

    /// <summary>
    /// Each copy is named BtnShop, so only the path tells them apart: "Bg/BtnShop" is the one
    /// outside both columns. Moving that one into a column would break the lookup in setNoMoneyTip.
    /// </summary>
    private static Node ShopButton(Action open) =>
        PrimaryButton("BtnShop", "tips.noMoney.shop", _ => open(), Icons.Shop);

    /// <summary>
    /// The three buttons and the closing click share onUpgradeTipClick. It is passed directly, so
    /// it receives the click's argument, which the other panels here drop. Content3 has no term and
    /// needs its text set from code.
    /// </summary>
    private Node RecommendPanel() =>
        ModalPanel(
                "UpgradeTip",
                Window(
                    "Bg",
                    "tips.recommend.title",
                    width: 640,
                    Emblem(Icons.Speed, Palette.Accent),
                    Body("Content1", "tips.recommend.upgrade"),
                    Body("Content2", "tips.recommend.otherCar"),
                    Heading("Content3").Wrapping().Tint(Palette.Gold),
                    Row(
                        "BtnGroup",
                        gap: 16,
                        Button("BtnContinue", "tips.recommend.raceAnyway", onUpgradeTipClick, Icons.Flag),
                        PrimaryButton("BtnUpgrade", "common.upgrade", onUpgradeTipClick, Icons.Upgrade),
                        PrimaryButton("BtnGoto", "tips.recommend.seeCar", onUpgradeTipClick, Icons.CarFront)
                    )
                )
            )
            .Closable(onUpgradeTipClick);
}

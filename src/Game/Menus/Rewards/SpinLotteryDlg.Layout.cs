/*
 * Builds the lottery's page: the wheel with its prizes on the left, the offer and its buttons on
 * the right. The constructor makes one node per entry of rewards, in the same order, so an index
 * means the same slot here and in the spinning code. That code finds each slot's highlight by the
 * child name Select and shows or hides the button nodes kept here.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class SpinLotteryDlg
{
    private const float WheelSize = 500;
    private const float PrizeRadius = 160;

    private readonly Node[] lotteries;
    private readonly Node closeBtn;
    private readonly Node watchBtn;
    private readonly Node againBtn;
    private readonly Node _spinsLeft;

    public SpinLotteryDlg()
    {
        Sprite highlight = WheelArt.Highlight(rewards.Length);
        lotteries = [.. rewards.Select((slot, index) => Slot(index, slot.reward, highlight))];
        Node wheel = Icon("Wheel", WheelArt.Disc(rewards.Length), WheelSize)
            .Holding(lotteries)
            .With(Icon("Hub", WheelArt.Hub, 112).With(Picture("Gift", Icons.GiftBox, 80, 64).Playing(Motions.Pulse)));
        Node offer = Column(
                "Offer",
                16,
                Title("Slogan", "lottery.win").FontSize(52).Gradient(Color.White, Palette.Gold).Wrapping().Wide(),
                Body("Text", "lottery.text").FontSize(21).Wide(),
                Heading("SpinsLeft").Tint(Palette.Cyan).Wide().As(out _spinsLeft),
                Row(
                        "BtnGroup",
                        0,
                        SpinButton("WatchBtn", "lottery.spin").As(out watchBtn),
                        SpinButton("AgainBtn", "lottery.again").As(out againBtn)
                    )
                    .Height(88)
            )
            .Width(352);
        // The page has to be built before the close button can be looked up by its path below.
        Page(this, Dimmer("MaskBg"), Window("Bg", "lottery.title", 960, Row("Content", 32, wheel, offer)))
            .Closable(onClick);
        // Esc closes the wheel as the back key closes other popups; the button is away while a spin runs.
        closeBtn = Node.Child("Bg/CloseBtn").Change<Button>(button => button.Keys = [Key.Escape]);
    }

    private Node SpinButton(string name, string term) =>
        PrimaryButton(name, term, onClick, Icons.Video).Large().Width(320);

    private Node Slot(int index, XGlobal.GoodsData prize, Sprite highlight)
    {
        // Slots run clockwise from the top. With 8 slots, index 2 gives 0.25 turns, so the sine is
        // 1 and the cosine 0: the prize sits 160 to the right. The highlight is drawn pointing up,
        // so it is turned by -90 degrees to match.
        float turns = (float)index / rewards.Length;
        var (x, y) = float.SinCosPi(2 * turns);
        return Group(
            $"Slot{index + 1}",
            Icon("Select", highlight, WheelSize).Turned(-360 * turns).Hidden(),
            Showpiece("Prize", prize, 84, 62, fontSize: 24).At(Anchor.Center, x * PrizeRadius, y * PrizeRadius)
        );
    }
}

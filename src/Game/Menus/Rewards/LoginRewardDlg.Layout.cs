/*
 * Builds the login reward window once, in the constructor. DayCard makes a card for each reward
 * with both possible prizes and all its marks on it, and ShowDay later switches those parts on and
 * off as updateRewardState directs. The buttons share one handler, commonClick, which tells them
 * apart by node name. Node names therefore tie this layout to the dialog's logic, and renaming one
 * means changing its lookups too.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Menus.RewardPieces;

namespace Kerbline.Game.Menus;

public sealed partial class LoginRewardDlg
{
    private const float DayGap = 12;
    private const float FooterHeight = 60;

    // Sized for the window to keep within the margins of a 4:3 screen.
    private const float WindowWidth = 1024;
    /// <summary>
    /// The window leaves 1024 - 2 * 32 = 960 between its margins; the club gift takes 280 and this
    /// row 664, so 16 stays free between them.
    /// </summary>
    private const float FooterWidth = 664;

    /// <summary>
    /// Has to stay above LastDaySize: static fields are initialised in textual order, and a DaySize
    /// still at zero would make the last card only 12 high.
    /// </summary>
    private static readonly Vector2 DaySize = new(192, 192);
    /// <summary>
    /// As high as both rows of small cards with their gap, 2 * 192 + 12 = 396.
    /// </summary>
    private static readonly Vector2 LastDaySize = new(348, 2 * DaySize.Y + DayGap);

    private readonly Node[] rewardItems;
    private readonly Node _claimButton;
    private readonly Node _doubleButton;
    private readonly Node _clubButton;

    public LoginRewardDlg()
    {
        // Field initialisers run before a constructor's body, so rewardSet is already filled here.
        // A card's place in the array is its day's index, on which updateRewardState and Claim
        // rely.
        rewardItems = [.. rewardSet.Take(LocalDB.LoginCycleDays).Select(DayCard)];
        Dialog(
                this,
                "login.title",
                width: WindowWidth,
                Subheading("Hint", "login.text")
                    .Tint(Palette.Gold)
                    .Size(520, 40)
                    .Align(Anchor.Right)
                    .At(Anchor.TopRight, -88, -12),
                Group("DailyReward", rewardItems).Height(LastDaySize.Y),
                Space(FooterHeight),
                ClubGift().At(Anchor.BottomLeft, 32, 32),
                Row(
                        "ClaimBtnGroup",
                        12,
                        Button("VipClaimBtn", "login.club", commonClick, Icons.Crown).Width(216).As(out _clubButton),
                        Subheading("Tomorrow", "login.tomorrow").Tint(Palette.SoftText).Align(Anchor.Right).Grow(),
                        VideoButton("Btn-RewardDouble", "login.double", commonClick).Width(196).As(out _doubleButton),
                        PrimaryButton("Btn-Reward", "common.claim", commonClick).Width(200).As(out _claimButton)
                    )
                    .Size(FooterWidth, FooterHeight)
                    .Align(Anchor.Right)
                    .At(Anchor.BottomRight, -32, 32)
            )
            .Closable(commonClick, "Btn-Close");
    }

    private static Node DayCard(LoginRewardSet set, int index)
    {
        bool isLast = index == LocalDB.LoginCycleDays - 1;
        bool isCar = set.reward1Type == LoginRewardType.Car;
        Vector2 size = isLast ? LastDaySize : DaySize;
        // The first six cards fill three columns and two rows in steps of 192 + 12 = 204: index 4
        // is column 1, row 1, at (204, 204). The last card stands alone in column 3, at x = 612,
        // and ends at 960.
        Vector2 corner =
            (isLast ? new Vector2(3, 0) : new Vector2(index % 3, index / 3)) * (DaySize + new Vector2(DayGap));
        Color color =
            isCar ? Palette.Violet
            : set.reward1Type == LoginRewardType.Gold ? Palette.Gold
            : Palette.Diamond;

        Node card = Card(
            $"Day{index + 1}",
            Wash(isCar ? Palette.Violet : Royal, isCar ? 0.5f : 0.3f),
            Beams("Beams", isLast ? Palette.Gold : color, size.Y * 1.9f),
            Prize("Reward1", set.reward1Type, set.reward1Num),
            Prize("Reward2", set.reward2Type, set.reward2Num),
            Badge("Day", null, Palette.SoftText).At(Anchor.TopLeft, 10, -10),
            ClaimedCover("Get", size.Y * 0.36f),
            SelectionFrame("Select")
        );
        card.Child("Day/Text").Term("login.day", index + 1);
        if (isCar)
        {
            // Only on a car's day is reward1Num an index into the cars; on other days it is an
            // amount, so this lookup must stay inside the check.
            var carClass = XGameConfigs.instance.cars[set.reward1Num].carRangeId;
            card.Child("Reward1").With(ClassBadge("Class", carClass, isLast ? 40 : 24).At(Anchor.BottomRight, -8, 4));
        }
        // Rows count downwards while offsets grow upwards, hence the minus.
        return card.Pad(new Insets(4, 28, 4, 4)).Size(size.X, size.Y).At(Anchor.TopLeft, corner.X, -corner.Y);

        Node Prize(string name, LoginRewardType type, int number) =>
            Showpiece(name, AsGoods(type, number), size.X - 8, isLast ? 196 : 108, fontSize: isLast ? 46 : 28);
    }

    /// <summary>
    /// The logic reaches Shine and Get by their full paths under Bg/VIPReward, and the flying coins
    /// and gems start from Gold and Diamond.
    /// </summary>
    private static Node ClubGift()
    {
        SubscriptionDlg.RewardSet gift = XGameConfigs.instance.subscriptionReward;
        return Row(
                "VIPReward",
                12,
                Picture("Crown", Icons.GoldCrown, 50, 40),
                Money("Gold", XGlobal.GoodsData.Gold(gift.golds), 21),
                Money("Diamond", XGlobal.GoodsData.Diamonds(gift.diamonds), 21),
                Group("Rewards", SelectionFrame("Shine").Tint(Palette.Gold), ClaimedCover("Get", 40)).Fill()
            )
            .Size(280, FooterHeight)
            .Backed(Skins.Well);
    }

    /// <summary>
    /// Exactly one of the two prizes shows. With isToday false and isTaken false the card is simply
    /// a day still to come.
    /// </summary>
    private void ShowDay(Node card, bool isTaken, bool isToday, bool isReplaced)
    {
        card.SetActive("Reward1", !isReplaced);
        card.SetActive("Reward2", isReplaced);
        card.SetActive("Get", isTaken);
        card.SetActive("Select", isToday);
        // The last card keeps its beams from the start of the cycle until it is taken, as the
        // prize to look forward to.
        card.SetActive("Beams", isToday || (card == rewardItems[^1] && !isTaken));
        card.Child("Day").Tint(isToday ? Palette.Cyan : Palette.SoftText);
    }
}

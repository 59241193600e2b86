/*
 * Shows one race of the chosen chapter as a card and opens it when clicked. The card keeps only
 * its index and takes the chapter from XGlobal.curBigLv, so the same cards serve one chapter after
 * another. updateUnlockedState must run after each change of chapter, since it refills the card
 * and decides whether a click counts. A click stores the choice first and then sends the messages
 * that open the race and move a running guide along.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>One race on the career page: its city, kind, stars and the cars it allows.</summary>
public sealed class UIMatchListItemNew : Component
{
    /// <summary>The least size: three abreast beside the chapters in a 4:3 window.</summary>
    public static readonly Vector2 Size = new(232, 142);

    /// <summary>
    /// These four lengths are named because the kind's heading is fitted by them: 232 - 2 * 14 - 26
    /// - 8 leaves it 170 at the least card size.
    /// </summary>
    private const float Inset = 14;
    private const float KindIcon = 26;
    private const float KindGap = 8;
    private const float CityGap = 8;

    /// <summary>
    /// Counts from 0 within the chapter and never changes; the number printed on the card is one
    /// higher.
    /// </summary>
    public readonly int index;

    private readonly Image _picture;
    private readonly Image _kindIcon;
    private readonly Label _kind;
    private readonly Label fieldName;
    private readonly Label limitCarInfo;
    private readonly StarRow stars;
    private readonly Node lockImage;
    private readonly Node _enterKey;
    /// <summary>
    /// False until updateUnlockedState runs, so a card that has not been filled ignores clicks.
    /// </summary>
    private bool unlockedState;

    public UIMatchListItemNew(int index)
    {
        this.index = index;
        Group(
                $"Match{index}",
                Picture("City", null, 0, 0, ImageFit.Cover).Fill(2).As(out _picture),
                Shade(Anchor.Bottom, 104, strength: 0.95f),
                Row("Number", 0, Figure("Text", 20).Literal(Invariant.Text(index + 1)))
                    .Size(40, 30)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.TopLeft, 10, -10),
                Row("Won", 0, Stars("Stars", size: 22).As(out stars))
                    .Pad(10, 4)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.TopRight, -10, -10),
                Row(
                        "Kind",
                        KindGap,
                        Icon("Icon", null, KindIcon).As(out _kindIcon),
                        Heading("Text").MaxWidth(Size.X - 2 * Inset - KindIcon - KindGap).As(out _kind)
                    )
                    .At(Anchor.BottomLeft, Inset, 32),
                // The city and the cars allowed share the card's foot, so that a long one may use what a short one leaves.
                Row(
                        "Facts",
                        CityGap,
                        Caption("FieldName").Tint(Palette.SoftText).As(out fieldName),
                        Spacer(),
                        Caption("Limit").As(out limitCarInfo)
                    )
                    .Wide(Inset)
                    .At(Anchor.Bottom, 0, 10),
                lockImage = Row("Lock", 8, Icon("Icon", Icons.Lock, 20), Amount("Needed", Icons.GoldStar, 20))
                    .Pad(12, 4)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.TopRight, -10, -10),
                _enterKey = KeyCap(Key.Enter).At(Anchor.TopLeft, 62, -14).Hidden()
            )
            .Backed(Skins.Card)
            .OnClick(_ => onClick())
            .Add(this);
    }

    /// <summary>The race that Enter opens, which is the one that the page scrolls to.</summary>
    public bool IsMain
    {
        set
        {
            // Clearing the keys matters as much as setting them: a card that kept Enter after
            // losing its mark would answer along with the new main one.
            Node.Require<Button>().Keys = value ? [Key.Enter] : [];
            _enterKey.SetActive(value);
        }
    }

    public int StarCount
    {
        get => stars.Lit;
        private set => stars.Lit = value;
    }

    /// <summary>
    /// The caller decides whether the race is open; XGlobal.curBigLv must already hold the chapter
    /// that the decision was made for.
    /// </summary>
    public void updateUnlockedState(bool unlocked, int starsNeeded)
    {
        var race = new CareerRace(XGlobal.curBigLv, index);
        unlockedState = unlocked;
        // The lock and the stars won share the top right corner, so just one of them is shown at a
        // time.
        lockImage.SetActive(!unlocked);
        lockImage.Child<Label>("Needed/Num").Show(starsNeeded);
        Node.SetActive("Won", unlocked);
        StarCount = race.Stars;

        // A locked race does not name its city, which leaves the foot of the card to the cars
        // allowed.
        fieldName.Node.SetActive(unlocked);
        fieldName.Term = XGlobal.getSceneNameKey(race.Match);
        (_kindIcon.Sprite, _kind.Term) = (RaceKinds.Icon(race.Match.type), RaceKinds.NameTerm(race.Match.type));
        race.ShowRequirement(limitCarInfo);

        // The picture is set for a locked race too, but drained of most of its colour and
        // darkened.
        _picture.Sprite = XGlobal.instance.getCitySprite(race.Match.scene);
        (_picture.Node.Box.Saturation, _picture.Node.Box.Brightness) = unlocked ? (1, 1) : (0.15f, 0.45f);
    }

    public void onClick()
    {
        // A locked card still receives clicks, so they have to be dropped here.
        if (!unlockedState)
            return;

        // Stored before the message goes out, because the race page finds its race through
        // curSubLv. The last entered race is kept for each chapter, and the career page scrolls
        // back to it.
        XGlobal.curSubLv = index;
        LocalDB.updateLastEnterSubLv(XGlobal.curBigLv, index);
        MsgFacade.sendMsg(MsgType.ShowSelectMatch);
        // At most one guide moves on for a click, and the forced one goes before the dynamic one.
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_PLAY_IDX)
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        else if (XGlobal.curDynamicGuideType != XGlobal.UIGuideType.None)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }
}

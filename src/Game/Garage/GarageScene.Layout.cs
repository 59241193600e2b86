/*
 * Builds the garage's whole interface in one constructor: the 3D showroom supplies the car's node
 * and the camera, and a single canvas holds the pages, dialogs, bars and masks. The dialogs are
 * created by field initialisers, which run before the constructor body, so they already exist when
 * the canvas expression takes their nodes. The order of the arguments is the stacking order, so
 * moving an entry changes what covers what. Many nodes are assigned to fields inside that same
 * expression, and the rest of the class switches them on and off through those fields.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    /// <summary>
    /// Names the same node as sceneRoot; the constructor sets both in one assignment, so moving or
    /// turning one moves the other.
    /// </summary>
    public readonly Node carRoot;
    public readonly Camera Maincam;

    public readonly UIMainMenu uiMainMenu = new();
    public readonly UISelectLevel uiSelectLevel = new();
    public readonly UIMatchDetail uiMatchDetail = new();

    public readonly ModShopDlg modShopDlg = new();
    public readonly MaintainDlg maintainDlg = new();
    public readonly MaintainTimerDlg maintainTimerDlg = new();
    public readonly CarSaleDlg carSaleDlg = new();

    public readonly MissionDlg missionDlg = new();
    public readonly ShopDlg shopDlg = new();
    public readonly EventRacingDlg eventRacingDlg = new();

    public readonly DriverInfo driverInfo = new();
    public readonly LoginRewardDlg loginRewardDlg = new();
    public readonly FreeCoinDlg freeCoinDlg = new();
    public readonly CDKeyDlg cdKeyDlg = new();
    public readonly LimitFreeCarDlg limitFreeDlg = new();
    public readonly SettingDlg setting = new();
    public readonly LockedCarTipDlg carLockedTipDlg = new();
    public readonly ActivityDlg activityDlg = new();
    /// <summary>
    /// A second, separate instance of the activity dialog's class. ShowActiveSaleDlg opens this one
    /// directly with two callbacks, so its state is not shared with activityDlg.
    /// </summary>
    public readonly ActivityDlg activeSaleDlg = new();
    public readonly MailDlg mailDlg = new();
    public readonly TipMaintainDlg tipMaintainDlg = new();
    public readonly SubscriptionDlg subscriptionDlg = new();
    public readonly TestDriveDlg testDriveDlg = new();
    public readonly VersionRewardDlg versionRewardDlg = new();
    public readonly ReturnGiftDlg returnGiftDlg = new();
    public readonly OnlineRewardDlg onlineRewardDlg = new();
    public readonly ChatRoomDlg chatRoomDlg = new();
    public readonly ChangeNameDlg changeNameDlg = new();

    private readonly Node sceneRoot;
    private readonly MeshRenderer? tailRenderer;
    private readonly Node BlurBG;
    private readonly Node uiGarage;
    private readonly Node uiOperateUpgrade;
    private readonly Node buyCarTip;
    /// <summary>
    /// Driven by SetInteractable with the value inverted: a body of false shows this mask, true
    /// hides it.
    /// </summary>
    private readonly Node globalMask;
    private readonly Node waitMask;
    private readonly Node _blurMask;
    private readonly PriceTag _buyCarTipPrice;

    /// <summary>Lays the garage's interface out, back to front, over a showroom set.</summary>
    public GarageScene(Node showroom)
    {
        sceneRoot = carRoot = showroom.Child("CarRoot");
        Maincam = showroom.Child<Camera>("CameraRig/Camera");
        // Read before anything else here can change the camera, so the field keeps the view the
        // showroom was set up with.
        _wideFieldOfView = Maincam.FieldOfView;
        // The tail glow is optional: a showroom without that node leaves the field null, so its
        // users must check for it.
        tailRenderer = showroom.Find("TailGlow")?.Get<MeshRenderer>();
        // One object serves two owners: the car's DragRotate refers to it and the canvas attaches
        // it to the DragRegion node. It is therefore made before either.
        var dragRegion = new DragArea();
        carRoot.At(Vector3.Zero, yaw: 215).Add(new DragRotate { androidDragRegion = dragRegion });

        // Arguments are evaluated left to right, so each field is set as its node is laid out. The
        // guides come last and thus lie above the masks. The scene adds itself only after the
        // canvas exists, when the fields assigned here are filled.
        Canvas
            .Create(
                "GarageScene",
                CanvasOrder.Pages,
                Shade(Anchor.Top, 160, strength: 0.6f),
                Shade(Anchor.Bottom, 200, strength: 0.6f),
                BlurBG = Block("BlurBG", Palette.Ink.WithAlpha(0.25f)).Fill().Playing(Motions.FadeIn).Hidden(),
                uiGarage = Group(
                    "Garage",
                    Group("DragRegion").With(dragRegion),
                    uiCarArgument = CarArgument(),
                    uiCarRangePanel = ClassTabs(),
                    uiOperateMenu = Menu(Offers(), Workshop(), Browser(), RaceButtons(), LockedCar()),
                    uiOperateUpgrade = UpgradePanel(out _upgradeList),
                    Screens("Panels", modShopDlg, maintainDlg, maintainTimerDlg, carSaleDlg)
                ),
                Screens("Pages", uiSelectLevel, uiMatchDetail, missionDlg, shopDlg, eventRacingDlg),
                topUiPanel = TopBar(Driver(), Shortcuts(), Balances()),
                uiMainMenu.Node,
                adToolPanel = AdToolPanel(),
                buyCarTip = BuyCarTip(out _buyCarTipPrice),
                Screens("Rewards", loginRewardDlg, freeCoinDlg, cdKeyDlg, activityDlg, activeSaleDlg, mailDlg),
                Screens("Gifts", subscriptionDlg, versionRewardDlg, returnGiftDlg, onlineRewardDlg),
                Screens("CarTips", limitFreeDlg, carLockedTipDlg, tipMaintainDlg, testDriveDlg),
                Screens("Player", driverInfo, changeNameDlg, setting, chatRoomDlg),
                _blurMask = Group("BlurMask").Solid().Hidden(),
                waitMask = Group("WaitMask", Dimmer("Dimmer"), Spinner("Spinner")).Hidden(),
                globalMask = Group("GlobalMask").Solid().Hidden(),
                new UIGuideManager().Node,
                new UIDynamicGuideManager().Node
            )
            .Add(this);
    }

    /// <summary>
    /// Keeps the order of the arguments as the order of the nodes, so a later screen in a group
    /// lies over an earlier one.
    /// </summary>
    private static Node Screens(string name, params IEnumerable<BaseUI> screens) =>
        Group(name, screens.Select(screen => screen.Node));

    /// <summary>
    /// Hands the price tag back through the out parameter so that the constructor can store it in a
    /// readonly field. The group starts hidden and waits for the BuyCarTip popup.
    /// </summary>
    private Node BuyCarTip(out PriceTag price)
    {
        Node window = Window(
            "Bg",
            "garage.carTip.title",
            520,
            Body("Text", "garage.carTip.text"),
            Price("Price", 44).As(out price),
            Row(
                "BtnGroup",
                16,
                Button("Later", "garage.later", commonClick),
                PrimaryButton("GetNow", "garage.getNow", commonClick)
            )
        );
        return Group("BuyCarTip", Dimmer("MaskBg"), window.Playing(Motions.PopIn)).Hidden();
    }
}

/*
 * Builds the start screen's nodes and the car that turns behind them. The constructor keeps the
 * bar's fill, the guest button and the wait mask in fields, because the countdown and the login
 * code read or change them later. ShowPosterCar runs each time the menu is shown, and hiding the
 * menu destroys the car again.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class UIMainMenu
{
    private const string GameName = "KERBLINE";
    private const float PosterAngle = 222;

    private readonly Image loadingSlider;
    private readonly Node maskBtn;
    private readonly Node _playButton;
    private Node? _posterCar;

    public UIMainMenu()
    {
        Node bar = Bar("Loading", Palette.Accent, width: 520, height: 6);
        loadingSlider = bar.Child<Image>("Fill");
        Page(
            this,
            Row(
                    "Logo",
                    20,
                    Picture("Kerb", Skins.Kerb, 102, 84),
                    Title("Name").FontSize(112).Literal(GameName).Glowing(Palette.Accent.WithAlpha(0.5f))
                )
                .At(Anchor.Top, 0, -76),
            IconButton("BtnSetting", Icons.Settings, _ => onSetting()).At(Anchor.TopRight, -Margin, -16),
            Row(
                    "Buttons",
                    16,
                    Button("BtnLogin", LanguageTerm.登录.Key(), _ => onFBLogin(), Icons.Person).Height(72),
                    _playButton = PrimaryButton("BtnGuest", "start.play", _ => onTouristLogin(), Icons.Play).Large()
                )
                .At(Anchor.Bottom, 0, 64),
            bar.At(Anchor.Bottom, 0, Margin),
            maskBtn = Group("WaitMask").Solid().Hidden()
        );
    }

    /// <summary>The best car in the game stands on the empty turntable.</summary>
    private void ShowPosterCar()
    {
        // Without this a second show would leave two cars on the same spot.
        _posterCar?.DestroyNow();
        // The last entry of the configured cars is taken, so their order decides which one is the
        // poster, and the list must not be empty.
        _posterCar = Templates.Spawn(XGameConfigs.instance.cars[^1].standard).At(Vector3.Zero, PosterAngle);
        _posterCar.Require<CarInGarage>().updateProjectorState(true);
        // The car swings between 222 and 238 degrees.
        _posterCar
            .RotateTo(Quaternion.Euler(0, PosterAngle + 16, 0), 6)
            .Eased(Ease.InOutSine)
            .Looped(backAndForth: true);
    }
}

using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>What the upgrade and repair screens after a race share: the car just raced, beside its figures.</summary>
internal sealed class PostRacePage
{
    private const float UnderHeader = -(TopBarHeight + 16);
    private const float ButtonWidth = 232;

    public PostRacePage(string title) =>
        Node = Group(
                "RaceForm",
                Dimmer("Dimmer"),
                Backdrop(),
                Stand.Node.At(Anchor.Center, 48, 52),
                PageHeader(title),
                Stats.Node.At(Anchor.TopLeft, Margin, UnderHeader)
            )
            .Fill();

    public Node Node { get; }
    public CarStatsPanel Stats { get; } = new("CarArgument");
    public CarStand Stand { get; } = new("Car", 720);

    /// <summary>The ways on from the screen, down its right edge.</summary>
    public static Node Buttons(params IEnumerable<Node> buttons) =>
        Column("BtnGroup", 12, buttons.Select(button => button.Width(ButtonWidth)))
            .At(Anchor.TopRight, -Margin, UnderHeader);

    /// <summary>Closes the screen and ends the race's results.</summary>
    public static void GoOn(BaseUI screen)
    {
        screen.hide();
        GameUI.instance?.gameSettle();
    }

    public static void Replay(BaseUI screen)
    {
        screen.hide();
        MsgFacade.sendMsg(MsgType.RestartGame);
    }
}

/*
 * Builds the upgrade page shown after a race: the car's page, a column of buttons and the upgrade
 * cards along the bottom. The constructor wires the cards and buttons to their handlers and keeps
 * the nodes whose visibility or price depends on the player's state, which show settles each time
 * the page opens.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class UpgradeCarDlg
{
    private readonly PostRacePage _page = new("common.upgrade");
    private readonly UpgradeList _list;
    private readonly Node freeCoinBtn;
    private readonly Node limitFreeCarPanel;
    private readonly Node buyCarBtn;
    private readonly Node _replayBtn;

    public UpgradeCarDlg()
    {
        _list = new UpgradeList(onUpgrade, onFullUpgrade, Skins.Violet);
        freeCoinBtn = BlankButton(
                "BtnFreeGold",
                _ => onFreeGold(),
                Icon("Icon", Icons.Video),
                Amount("Gold", Icons.Coin)
            )
            .Backed(Skins.Green);
        // The reward does not depend on the car or the player's state, so its text is set once
        // here.
        freeCoinBtn.SetText("Gold/Num", "+" + Invariant.Text(XGlobal.FreeVideoGold));
        buyCarBtn = PriceButton("BtnBuyCar", "common.buy", _ => onBuyCar()).Backed(Skins.Gold).Wide();
        // The buy button sits inside the panel, so hiding the panel for an owned car takes the
        // button away too.
        limitFreeCarPanel = Column("LimitFreeCar", 8, Body("Text", "upgrade.keepCar").FontSize(16).Wide(), buyCarBtn);

        Page(
            this,
            _page.Node,
            PostRacePage.Buttons(
                PrimaryButton("BtnNext", "common.continue", _ => onNext()).Height(64),
                Button("BtnReplay", "upgrade.replay", _ => onReplay(), Icons.Restart).As(out _replayBtn),
                freeCoinBtn,
                limitFreeCarPanel
            ),
            Group("Cards", _list.Node).At(Anchor.Bottom)
        );
    }
}

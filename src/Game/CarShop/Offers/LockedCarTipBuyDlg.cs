using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>Asks the player to confirm the price of a locked car. Paying is up to whoever shows it.</summary>
public sealed class LockedCarTipBuyDlg : BasePopupUI
{
    private readonly PriceTag priceTxt;

    public LockedCarTipBuyDlg() =>
        Dialog(
                this,
                "common.locked",
                480,
                Price("Price", 44).As(out priceTxt),
                PrimaryButton("BtnBuy", "common.buy", _ => onBuyCar())
            )
            .Closable(_ => onClose());

    /// <param name="data">The index of the car.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGameConfigs.Car car = XGameConfigs.instance.cars[data as int? ?? 0];
        priceTxt.Show(car.unlockPrice.priceType, CarPrices.OfCar(car));
    }

    public void onClose()
    {
        hide();
        MsgFacade.sendMsg(MsgType.OnBack);
    }

    public void onBuyCar() => hide();
}

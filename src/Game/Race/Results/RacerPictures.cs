namespace Kerbline.Game.Race;

/// <summary>Pictures of the cars in a race.</summary>
public static class RacerPictures
{
    /// <summary>The player's current car, in the paint that it wears.</summary>
    public static Sprite Player =>
        Of(
            XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx),
            CarLook.Fitted(LocalDB.curCarIdx)[LocalDB.UpStateCar.COLOR]
        );

    public static Sprite Of(string carName, int paint) =>
        XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(carName)].Portrait(paint);

    public static Sprite Of(XCarController rival) =>
        Of(rival.carName, XGlobal.getColorIdx(rival.bodyRenderer.Material.Color));
}

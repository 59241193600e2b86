namespace Kerbline.Game.Events;

/// <summary>How strong the two cars of an online race are.</summary>
public static class CarPower
{
    /// <summary>The performance by which the player is matched: as wear leaves it, and without the bonus of the model.</summary>
    public static float OfOwnCar()
    {
        XUser.CarData car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        return XGlobal.instance.calcCarPerformance(
            LocalDB.curCarIdx,
            car.realAccLevel,
            car.realNosSpeedLevel,
            car.realTopSpeedLevel,
            car.realHandleLevel,
            ignoreCarIdxPerformance: true
        );
    }

    public static float Of(ParsePlayer player, bool ignoreCarIdxPerformance) =>
        XGlobal.instance.calcCarPerformance(
            XGlobal.instance.getCarIdxByName(player.carName),
            player.accLv,
            player.nosSpdLv,
            player.topSpdLv,
            player.handleLv,
            ignoreCarIdxPerformance
        );
}

/*
 * Fills a player's card with a user, a score and a car. An opponent goes through ShowOpponent,
 * which clears the card, writes the user and then the car; the two halves can also be called
 * apart, user first. The player's own card takes its user from ShowOwnPlayer and its car from
 * updateMyCarProperty. Both kinds of card end in updateCarProperty, which turns upgrade levels
 * into a performance figure and four gauges.
 */
namespace Kerbline.Game.Events;

/// <summary>A player's card: who they are, their score, and the car they race.</summary>
public sealed partial class UIEventPlayerInfo : Component
{
    public void reset()
    {
        // The null address also becomes the last one asked for, so a picture still on its way for
        // the previous player is dropped when it arrives.
        _avatar.downloadAvatarImg(null, 0, _isOwn);
        playerNameTxt.Text = carNameTxt.Text = carRangeTxt.Text = carPerformanceTxt.Text = "";
        scoreTxt.Show(0);
        revengeImg.SetActive(false);
        _ownRun.SetActive(false);
        foreach (StatGauge gauge in _gauges)
            gauge.Show("", 0);
    }

    public void ShowOwnPlayer(int score) =>
        updatePlayerUserInfo(
            XGlobal.getPlayerName(),
            XGlobal.instance.myselfPlayer?.avatarUrl,
            LocalDB.defAvatarIdx,
            score
        );

    /// <summary>
    /// The order matters: the user part begins with reset, which would wipe the car if it came
    /// second.
    /// </summary>
    public void ShowOpponent(ParsePlayer player)
    {
        ShowOpponentUser(player);
        ShowOpponentCar(player);
    }

    public void ShowOpponentUser(ParsePlayer player)
    {
        reset();
        // The run offered may be the player's own. The name then comes from the local profile
        // instead of the entry, and a badge says whose run it is.
        bool isOwnRun = RecordedRuns.IsOwn(player);
        playerNameTxt.Text = isOwnRun ? XGlobal.getPlayerName() : player.name;
        _ownRun.SetActive(isOwnRun);
        scoreTxt.Show(player.curEventScore);
        // Goes by the player's uid and not by _isOwn, so an own run shows the player's own picture
        // on an opponent's card too.
        _avatar.Show(player);
    }

    public void ShowOpponentCar(ParsePlayer player) =>
        updatePlayerEventInfo(
            player.curEventScore,
            player.carName,
            player.accLv,
            player.nosSpdLv,
            player.topSpdLv,
            player.handleLv,
            player.isRevenge
        );

    public void updatePlayerUserInfo(string playerName, string? avatarUrl, int defAvatar, int score)
    {
        playerNameTxt.Text = playerName;
        scoreTxt.Show(score);
        _avatar.downloadAvatarImg(avatarUrl, defAvatar, _isOwn);
    }

    public void updatePlayerEventInfo(
        int score,
        string carName,
        int accLv,
        int nosSpdLv,
        int topSpdLv,
        int handleLv,
        bool revengeState
    )
    {
        revengeImg.SetActive(revengeState);
        scoreTxt.Show(score);
        updateCarProperty(carName, accLv, nosSpdLv, topSpdLv, handleLv);
    }

    /// <summary>Shows one of the player's own cars, at the levels that wear leaves it.</summary>
    public void updateMyCarProperty(string carName)
    {
        // updateCarProperty leaves the badge alone, so it is put out here.
        revengeImg.SetActive(false);
        XUser.CarData car = XUser.instance.GetCarData(XGlobal.instance.getCarIdxByName(carName));
        updateCarProperty(carName, car.realAccLevel, car.realNosSpeedLevel, car.realTopSpeedLevel, car.realHandleLevel);
    }

    /// <summary>
    /// Writes the car only, and leaves the score and the badges as they are. The levels are added
    /// to the car's base figures, so level 0 shows the base figure itself.
    /// </summary>
    public void updateCarProperty(string carName, int accLv, int nosSpdLv, int topSpdLv, int handleLv)
    {
        XGameConfigs steps = XGameConfigs.instance;
        int index = XGlobal.instance.getCarIdxByName(carName);
        XGameConfigs.Car car = steps.cars[index];
        float performance = XGlobal.instance.calcCarPerformance(index, accLv, nosSpdLv, topSpdLv, handleLv);
        carNameTxt.Text = car.name;
        carRangeTxt.Text = $"[ {car.carRangeId} ]";
        carPerformanceTxt.Text = performance.ToString("f1", Localization.Numbers);

        // In the order of CarStat.All, and on its scales: a car looks the same here as in the garage.
        float[] values =
        [
            car.topSpeed + steps.topSpeedPerLevel * topSpdLv,
            car.acc + steps.accPerLevel * accLv,
            car.nosSpeed + steps.nosSpeedPerLevel * nosSpdLv,
            car.handle + steps.handlePerLevel * handleLv,
        ];
        // Zip pairs by position and stops at the shortest list. Swapping two values would fill the
        // wrong bars without an error, and a stat added to CarStat.All without a value here would
        // leave its gauge untouched.
        foreach (var (gauge, stat, value) in _gauges.Zip(CarStat.All, values))
            gauge.Show("", stat.Share(value));
    }
}

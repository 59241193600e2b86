/*
 * Fills the race page from the race chosen in XGlobal and keeps the current car, the button and
 * the rivals in step. The order in show matters: the needed performance is stored first because
 * the cards are coloured by it, then the usable cars are listed, then a current car is settled,
 * and last that car is measured against the race. A click on a fit car repeats only the last two
 * steps. The current car lives in LocalDB, while the figures and the rivals' type go to XGlobal.
 */
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Game.Menus;

/// <summary>One race before it starts: what it pays, which car goes, and how hard the rivals will be on that car.</summary>
public sealed partial class UIMatchDetail : BaseUI
{
    /// <summary>A car this close to the requirement still has a fair race.</summary>
    public const float PerformanceLeeway = 10;

    /// <summary>
    /// Shares its row numbers with carItemList, so the two must be refreshed together in
    /// InitCanUsetCars.
    /// </summary>
    private List<XGameConfigs.Car> canUseCars = [];

    /// <summary>
    /// Worked out anew at each use, so it follows XGlobal.curBigLv and curSubLv instead of holding
    /// the race that was first shown.
    /// </summary>
    private static CareerRace Race => CareerRace.Chosen;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGlobal.curMatchNeedPerformance = XGlobal.instance.getMatchPerformance(Race.Chapter, Race.Index);
        ShowRace(Race.Match);
        ShowPrizes(Race.Match);
        InitCanUsetCars();
        InitCurrentCar();
        fuelAnimator.Node.SetActive(XGlobal.SP >= XGlobal.SP_MAX_VALUE);
        updateCarNeedPerformance();
    }

    public void onClick(Node clicked)
    {
        if (clicked == raceBtn)
            MsgFacade.sendMsg(MsgType.RaceNow);
    }

    public void playFuelAnimation() => fuelAnimator.SetBool("state", true);

    /// <summary>Sets how hard the rivals drive from how the current car measures up to the race.</summary>
    public void updateCarNeedPerformance()
    {
        // Reads the current car from LocalDB, so any change of car must be stored there before
        // this is called.
        float need = XGlobal.curMatchNeedPerformance;
        float performance = XGlobal.curCarPerformance = new CarCondition(LocalDB.curCarIdx).Performance;
        XGlobal.curCarMaxPerformance = XGlobal.instance.CalcCarMaxPerformance(LocalDB.curCarIdx);

        bool isTestDrive = Race.Match.type == MatchType.TestDrive;
        // A weaker car meets harder rivals. Against a need of 300, a car at 310 gets Fool, one at
        // 295 gets Normal and one at 280 gets Crazy. A test drive counts as met whatever the
        // figures are.
        var (color, rivals, skin) =
            isTestDrive || performance >= need ? (Palette.Good, XGlobal.AiType.Fool, Skins.Orange)
            : need <= performance + PerformanceLeeway ? (Palette.Gold, XGlobal.AiType.Normal, Skins.Gold)
            : (Palette.Bad, XGlobal.AiType.Crazy, Skins.Red);
        // During the upgrade guide only the rivals are overridden; the colours still show how the
        // car really measures up.
        XGlobal.curMatchAiType = LocalDB.upgradeGuideState ? XGlobal.AiType.Fool : rivals;

        // A test drive is left out because its car can be lent, so an empty list does not mean
        // that there is nothing to drive.
        bool hasNoCar = !isTestDrive && canUseCars.Count == 0;
        raceBtn.Backed(hasNoCar ? Skins.Steel : skin);
        raceBtn.SetActive("Lock", hasNoCar);
        raceBtn.SetActive("Icon", !hasNoCar);
        _rank.Child("Num").Tint(hasNoCar ? Palette.Muted : color).Require<Label>().Show((int)need);
        _rank.Child("Text").Tint(hasNoCar ? Palette.Muted : color);
    }

    public void onCarItemClick(int row)
    {
        int car = XGlobal.instance.getCarIdx(canUseCars[row]);
        // An unfit car is refused before anything is stored, so the earlier choice, its frame and
        // the rivals' type all stay as they were.
        if (!new CarCondition(car).IsFitToRace())
        {
            carItemList[row].Refuse();
            AudioPlayer.Instance.playSound("TapDenied");
            return;
        }
        LocalDB.updateCurCarIdx(car);
        Select(row);
        updateCarNeedPerformance();
    }

    private void ShowRace(XGameConfigs.Match match)
    {
        bestTime.Text = Race.BestTime;
        fieldName.Term = XGlobal.getSceneNameKey(match);
        Race.ShowRequirement(limitCarInfo);
        modeInfo.Term = RaceKinds.RulesTerm(match.type);
        (_kindIcon.Sprite, matchType.Term) = (RaceKinds.Icon(match.type), RaceKinds.NameTerm(match.type));
        minMap.Sprite = XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);
        matchSceneTypeImg.Sprite = XGlobal.instance.getCitySprite(match.scene);
    }

    private void ShowPrizes(XGameConfigs.Match match)
    {
        int number = CareerPrizes.RunningNumber(Race.Chapter, Race.Index);
        bool isDuel = match.type == MatchType.OneVsOne;
        _trophy.SetActive(isDuel);
        foreach (var (row, panel) in starInfo.Index())
        {
            // Row 0 stands for all the stars and first place; each row below is worth one star
            // less and stands for one place lower.
            int stars = LocalDB.StarsPerRace - row;
            bool achieved = Race.Stars >= stars;
            // A duel has a single goal, so only the first row stays.
            panel.SetActive(row == 0 || !isDuel);
            panel.Child("Goal/Text").Tint(achieved ? Palette.Muted : Palette.Text).Literal(Goal(match, place: row + 1));
            panel.SetActive("Get", achieved);
            panel.SetActive("Prize", !achieved);
            // What the race pays if it ends here, as the settlement pays it: every star not yet won up to this one.
            panel
                .Child<Label>("Prize/Coins/Num")
                .Show(CareerPrizes.ForStars(number, Race.Stars, isDuel ? LocalDB.StarsPerRace : stars));
            panel.SetActive("Prize/EXPNum", row == 0);
            panel.SetText("Prize/EXPNum/Num", "+" + Invariant.Text(XGlobal.getLevelExp(Race.Chapter)));
        }
    }

    /// <summary>Against the clock a place is a time, so the time is said as well.</summary>
    private static string Goal(XGameConfigs.Match match, int place)
    {
        string goal = LanguageTerm.完成比赛名次.Text(XGlobal.getStarRankDetail(place));
        // Times are read from the end of timeStar: place 1 takes the last entry and place 2 the
        // one before it. The value is multiplied by 1000 and cut to a whole number, so 61.5 is
        // passed on as 61500.
        return match.type == MatchType.TimeTrail
            ? $"{goal}  {XUtils.Tools.convertToMinuteTime((int)(match.timeStar[^place] * 1000))}"
            : goal;
    }

    private void InitCanUsetCars()
    {
        canUseCars = XGlobal.instance.getCanUseCars(Race.Match);
        while (carItemList.Count < canUseCars.Count)
        {
            // Each handler needs a row variable of its own; reading carItemList.Count inside the
            // lambda would give the count at the time of the click.
            int row = carItemList.Count;
            carItemList.Add(new RaceCarCard($"Car{row}", () => onCarItemClick(row)));
            carItemParent.Content.Node.AddChild(carItemList[row].Node);
        }
        foreach (var (row, card) in carItemList.Index())
        {
            card.Node.SetActive(row < canUseCars.Count);
            if (row < canUseCars.Count)
                card.ShowOwned(new CarCondition(XGlobal.instance.getCarIdx(canUseCars[row])));
        }

        XGameConfigs.Match match = Race.Match;
        // The needed car is lent only while the player has not unlocked it; after that the page
        // goes by canUseCars alone.
        bool borrowsCar = match.type == MatchType.TestDrive && !LocalDB.isCarUnlocked(match.needCarIdx);
        _noCar.SetActive(!borrowsCar && canUseCars.Count == 0);
        _borrowedCar.Node.SetActive(borrowsCar);
        if (borrowsCar)
            _borrowedCar.ShowBorrowed(new CarCondition(match.needCarIdx));
    }

    private void InitCurrentCar()
    {
        // With no usable car the stored one is left alone, so a race on a borrowed car does not
        // change the player's choice.
        if (canUseCars.Count == 0)
            return;

        // IndexOf gives -1 when the stored car may not enter this race. The last usable car is
        // then stored in its place, so that the measuring that follows in show is done on a car
        // from the list.
        int row = canUseCars.IndexOf(XGameConfigs.instance.cars[LocalDB.curCarIdx]);
        if (row < 0)
        {
            row = canUseCars.Count - 1;
            LocalDB.updateCurCarIdx(XGlobal.instance.getCarIdx(canUseCars[row]));
        }
        Select(row);
        carItemParent.ScrollTo(carItemList[row].Node, glide: true);
    }

    private void Select(int chosen)
    {
        foreach (var (row, card) in carItemList.Index())
            card.Selected = row == chosen;
    }
}

/*
 * Fills the loading screen with the race's data before the load and updates it when the load is
 * done. ShowCommonParts sets the city, tip and bar and picks the panel, then initNormalState or
 * initEventState fills that panel. Both put a racer into a row through ShowRacer. For an event,
 * eventLoadComplete later marks the opponent as ready, and eventRandomLoadOk can replace both
 * duellists with the event's listed rivals.
 */
namespace Kerbline.Game.Menus;

// What the screen says about the race that is coming.
public sealed partial class UILoading
{
    private static string You => Localization.Translate("race.you");

    private static string PlayerCarName => XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);

    /// <summary>
    /// Switches the row on as well, which initNormalState relies on after hiding it.
    /// </summary>
    private static void ShowRacer(Node row, string name, string carName, Sprite picture)
    {
        row.SetActive(true);
        row.SetText("Name", name);
        row.SetText("Car", carName);
        row.Child<Image>("Picture").Sprite = picture;
    }

    /// <summary>Draws the name and the paint that a rival will have in the race; career rivals are painted anew.</summary>
    private static void EnterRival(Node row, XGameConfigs.Racer rival, RivalPaints paints)
    {
        (rival.name, rival.carColor) = (XGlobal.instance.generateAIRacerName(), paints.Deal());
        // The new paint is already stored in the rival, so the picture shows the colour just dealt
        // and not the one before.
        ShowRacer(row, rival.name, rival.carName, RacerPictures.Of(rival.carName, XGlobal.getColorIdx(rival.carColor)));
    }

    private static void ShowReady(Node row, bool ready)
    {
        row.SetActive("Waiting", !ready);
        row.SetActive("Ready", ready);
    }

    /// <summary>
    /// Reads gotoGame, so init must set that first.
    /// </summary>
    private void ShowCommonParts()
    {
        progressBar.Fill = 0;
        tipsTxt.Term = XGlobal.instance.generateTips();

        // An event's display name is its own, not its city's. A snowman event is raced in winter, and shows it.
        XGameConfigs.Match? race = XGlobal.instance.curCfgMatch;
        string? city = XGlobal.eventRacing ? race?.City : race?.newShowSceneName;
        _city.Sprite = XGlobal.instance.getCitySprite(
            city is not null && RaceScene.IsSnowManEvent ? XGlobal.InWinter(city) : city
        );
        // On the way to the garage gotoGame is false and both panels go off; for a race exactly
        // one is on.
        normalPanel.SetActive(gotoGame && !XGlobal.eventRacing);
        eventPanel.SetActive(gotoGame && XGlobal.eventRacing);
    }

    private void initNormalState()
    {
        XGameConfigs.Match match = RaceScene.Match;
        levelTxt.Term = LanguageTerm.章节.Key(XGlobal.curBigLv + 1);
        sceneTxt.Term = XGlobal.getSceneNameKey(match);
        _road.Sprite = XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);
        RivalPaints paints = RivalPaints.ForPlayer();

        foreach ((int index, Node row) in playerList.Index())
        {
            // Each row starts hidden, so one used by an earlier race with more rivals does not
            // linger. With three rivals, rows 0 to 2 show them, row 3 shows the player and rows 4
            // and 5 stay hidden.
            row.SetActive(false);
            row.SetActive("Selected", index == match.racers.Length);
            if (match.racers.ElementAtOrDefault(index) is { } rival)
                EnterRival(row, rival, paints);
            else if (index == match.racers.Length)
                ShowRacer(row, You, PlayerCarName, RacerPictures.Player);
        }

        LocalDB.updateLastPlaySubLv(XGlobal.curBigLv, XGlobal.curSubLv);
        LocalDB.updateLastPlayBigLv(XGlobal.curBigLv);
    }

    /// <summary>
    /// Runs before the opponent's data is asked for, so opponentPlayer may be null; the name and
    /// car are then blank and the colour index is 0.
    /// </summary>
    private void initEventState()
    {
        XGlobal global = XGlobal.instance;
        ParsePlayer? opponent = global.opponentPlayer;
        string opponentCar = opponent?.carName ?? "";
        _status.Term = LanguageTerm.加载中.Key();
        ShowDownload(0);

        ShowRacer(
            _opponentRow,
            opponent?.name ?? "",
            opponentCar,
            RacerPictures.Of(opponentCar, opponent?.colorIdx ?? 0)
        );
        ShowRacer(_ownRow, You, PlayerCarName, RacerPictures.Player);
        _opponentRow.Child<Image>("IconCountry").Sprite = global.getCountryIconSprite(opponent?.countryCode);
        _ownRow.Child<Image>("IconCountry").Sprite = global.getCountryIconSprite(global.myselfPlayer?.countryCode);
        ShowReady(_opponentRow, false);
        // The player's side is ready from the start, and the opponent's waits for
        // eventLoadComplete.
        ShowReady(_ownRow, true);
        EventRatingDlg.TakeRacerPicturesAhead();
    }

    private void eventLoadComplete()
    {
        ShowDownload(1);
        _status.Term = LanguageTerm.加载完成.Key();
        ShowReady(_opponentRow, true);
        loadCompleteSound();
    }

    /// <summary>Lets the rivals of an event's own list turn up one by one, as players who have just been found.</summary>
    public void eventRandomLoadOk()
    {
        // Zip stops at the shorter list: the first racer goes to the opponent's row, the second to
        // the player's own, and with a single racer the own row stays as it is.
        foreach ((Node row, XGameConfigs.Racer rival) in new[] { _opponentRow, _ownRow }.Zip(RaceScene.Match.racers))
            After(Rng.Range(0.2f, 3), () => TurnUp(row, rival));

        static void TurnUp(Node row, XGameConfigs.Racer rival)
        {
            int least = Rng.Range(1, 99_999);
            // The number lies in a span that starts at least, so its length varies: a least of 500
            // and a span of 2000 give a number from 500 to about 2500. The paint stays as listed,
            // unlike in EnterRival.
            rival.name = $"Player{Rng.Range(least, least + Rng.Range(999, 9_999_999))}";
            ShowRacer(
                row,
                rival.name,
                rival.carName,
                RacerPictures.Of(rival.carName, XGlobal.getColorIdx(rival.carColor))
            );
            ShowReady(row, true);
            // With no flags loaded, null or empty, the row keeps the flag it has.
            if (XGlobal.instance.majorCountryImgs is { Length: > 0 } flags)
                row.Child<Image>("IconCountry").Sprite = Rng.Pick(flags);
        }
    }

    /// <summary>
    /// The cast cuts the fraction off, so 0.999 reads 99% and 100% appears only when the share is
    /// full.
    /// </summary>
    private void ShowDownload(float share) => eventDownloadingProgressTxt.Text = $"{(int)(share * 100)}%";
}

namespace Kerbline.Game.Menus;

// What the screen says about the race that is coming.
public sealed partial class UILoading
{
    private static string You => Localization.Translate("race.you");

    private static string PlayerCarName => XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);

    private static void ShowRacer(Node row, string name, string carName, Sprite picture)
    {
        row.SetActive(true);
        row.SetText("Name", name);
        row.SetText("Car", carName);
        row.Child<Image>("Picture").Sprite = picture;
    }

    private static void ShowReady(Node row, bool ready)
    {
        row.SetActive("Waiting", !ready);
        row.SetActive("Ready", ready);
    }

    private void ShowCommonParts()
    {
        progressBar.Fill = 0;
        tipsTxt.Term = XGlobal.instance.generateTips();
        _city.Sprite = XGlobal.instance.getCitySprite(XGlobal.instance.curCfgMatch?.newShowSceneName);
        normalPanel.SetActive(gotoGame && !XGlobal.eventRacing);
        eventPanel.SetActive(gotoGame && XGlobal.eventRacing);
    }

    private void initNormalState()
    {
        XGameConfigs.Match match = RaceScene.Match;
        levelTxt.Term = LanguageTerm.章节.Key(XGlobal.curBigLv + 1);
        sceneTxt.Term = XGlobal.getSceneNameKey(match);
        _road.Sprite = XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);

        foreach ((int index, Node row) in playerList.Index())
        {
            row.SetActive(false);
            row.SetActive("Selected", index == match.racers.Length);
            if (match.racers.ElementAtOrDefault(index) is { } rival)
                ShowRacer(
                    row,
                    rival.name = XGlobal.instance.generateAIRacerName(),
                    rival.carName,
                    RacerPictures.Model(rival.carName)
                );
            else if (index == match.racers.Length)
                ShowRacer(row, You, PlayerCarName, RacerPictures.Player);
        }

        LocalDB.updateLastPlaySubLv(XGlobal.curBigLv, XGlobal.curSubLv);
        LocalDB.updateLastPlayBigLv(XGlobal.curBigLv);
    }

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
            XGameConfigs.instance.cars[global.getCarIdxByName(opponentCar)].Portrait(opponent?.colorIdx ?? 0)
        );
        ShowRacer(_ownRow, You, PlayerCarName, RacerPictures.Player);
        _opponentRow.Child<Image>("IconCountry").Sprite = global.getCountryIconSprite(opponent?.countryCode);
        _ownRow.Child<Image>("IconCountry").Sprite = global.getCountryIconSprite(global.myselfPlayer?.countryCode);
        ShowReady(_opponentRow, false);
        ShowReady(_ownRow, true);
    }

    private void eventLoadComplete()
    {
        ShowDownload(1);
        _status.Term = LanguageTerm.加载完成.Key();
        ShowReady(_opponentRow, true);
    }

    private void ShowDownload(float share) => eventDownloadingProgressTxt.Text = $"{(int)(share * 100)}%";
}

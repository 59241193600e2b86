using PopupState = Kerbline.Game.Garage.GarageScene.PopupState;
using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;

namespace Kerbline.Dev.Career;

/// <summary>What a player does between two races, by the garage's own screens. Each errand starts on the car list.</summary>
public static class GarageErrands
{
    /// <summary>Longer than the garage takes to bring on its next popup or guide.</summary>
    private const float Pause = 1.2f;
    private const int MostSteps = 40;

    /// <summary>What the stand-in of the video adverts shows while one plays.</summary>
    private const string VideoScreen = "VideoScreen";

    private static bool IsGuided => Screen.Shows("Spotlight/Callout") || Screen.Shows(nameof(NewVersionGuide));

    extension(GameDriver game)
    {
        /// <summary>Follows guides, takes what is given and declines what is offered, back to the car list.</summary>
        /// <returns>False when that started a race instead.</returns>
        public bool ReturnToCarList()
        {
            for (int step = 0; step < MostSteps; step++)
            {
                game.Wait(Pause);
                if (GarageScene._Instance is not { curState: not GarageScene.State.Loading } garage)
                    return false;
                if (Gui.InputBlocked || Screen.Shows(VideoScreen))
                    continue;

                if (WayOn(garage) is { } control && Gui.PointOn(control) is { } point)
                    game.TapAt(point);
                else if (ShowsOnlyCarList(garage))
                    return true;
                else
                    game.Press(Key.Escape);
            }
            throw new PlayException($"Found no way back to the car list. {Screen.Describe()}");
        }

        public void ClaimRewards()
        {
            if (LocalDB.hasOnlineReward)
            {
                game.Tap("onlineReward");
                game.Tap("ReceiveBtn");
                game.ReturnToCarList();
            }
            if (XGlobal.missionRewardNoGettedCount == 0)
                return;

            game.Tap("BtnMission");
            foreach (string tab in (string[])["TaskBtn", "AchieveBtn"])
            {
                game.Tap(tab);
                game.Wait(Pause);
                foreach (MissionItem row in Scene.FindAll<MissionItem>().Where(row => row.Node.IsLive))
                    row.onGetReward();
            }
            game.ReturnToCarList();
        }

        public void Buy(Purchase purchase)
        {
            game.BrowseTo(purchase.Car);
            int experience = XGlobal.carExp;
            if (purchase.Stat is { } stat)
            {
                game.Tap("Btn-Upgrade");
                game.Tap($"UpgradeList/Btn-{stat.Type}");
            }
            else
            {
                game.Tap(purchase.Currency == PriceType.Gold ? "Btn-BuyGold" : "Btn-BuyDiamond");
            }

            // The day's free level takes a video.
            game.Until(() => XGlobal.carExp > experience, what: $"{purchase} to be delivered");
            game.ReturnToCarList();
        }

        /// <summary>Takes one of the shop's boxes of gold, the large or the small.</summary>
        public void ExchangeDiamonds(bool large)
        {
            game.Tap("Btn-MoneyAdd");
            game.Tap(large ? "ShopDlg/Box 5" : "ShopDlg/Box 1");
            game.ReturnToCarList();
        }

        /// <summary>Finishes the repair for diamonds if there are any, and waits for it otherwise.</summary>
        public void Repair(int car)
        {
            var repair = new CarRepair(car);
            game.BrowseTo(car);
            game.Tap("Btn-Maintain");
            game.Tap("MaintainDlg/BtnRepair");
            if (Wallet.CanPay(PriceType.Diamond, CarRepair.FinishPrice))
                game.Tap("MaintainDlg/BtnFinish");
            else
                game.Clock.Advance(TimeSpan.FromSeconds(repair.SecondsLeft));
            game.Until(() => !repair.IsNeeded, what: "the end of the repair");
            game.ReturnToCarList();
        }

        /// <returns>False when the race did not start, as when a guide stepped in.</returns>
        public bool Enter(CareerRace race, int car)
        {
            game.BrowseTo(car);
            game.Tap("GameBtnParent/Btn-Next");

            // A worn car that was not repaired is met by the garage's reminder, once the chapters are on their way.
            game.Wait(Pause);
            if (Screen.Shows(nameof(TipMaintainDlg)))
                game.Tap("TipMaintainDlg/BtnNot");
            game.Tap($"UISelectLevel/Level{race.Chapter}");
            game.Wait(Pause);
            Node row = Scene.FindAll<UIMatchListItemNew>().Single(item => item.index == race.Index).Node;
            row.GetInParents<ScrollView>()?.ScrollTo(row);
            game.Tap($"UISelectLevel/Match{race.Index}");
            game.Tap("UIMatchDetail/RaceBtn");
            return !game.ReturnToCarList();
        }

        private void BrowseTo(int car)
        {
            while (game.Garage.curCarIdx != car)
            {
                game.Tap(car > game.Garage.curCarIdx ? "Btn-ArrowR" : "Btn-ArrowL");
                game.ReturnToCarList();
            }
        }
    }

    /// <summary>The control that a guide points at or that takes a gift; null when going back is the way on.</summary>
    private static Node? WayOn(GarageScene garage) =>
        IsGuided
            ? Gui.Tappable().LastOrDefault()
            : Screen.Find("TipManager/BtnOk")
                ?? garage.curPopupState switch
                {
                    PopupState.LoginReward => FreeGifts.DoubledLoginGift(garage) ?? Screen.Find("Btn-Reward"),
                    PopupState.DriverInfo => Screen.Find("DriverInfo/BtnContinue"),
                    PopupState.VersionReward or PopupState.ReturnGift => Gui.Tappable().LastOrDefault(),
                    PopupState.TestDrive => Screen.Find("TestDriveDlg/CloseBtn"),
                    _ => null,
                };

    private static bool ShowsOnlyCarList(GarageScene garage) =>
        garage
            is {
                curState: GarageScene.State.Garage,
                curGarageState: GarageScene.GarageState.CarList,
                curPopupState: PopupState.None
            }
        && TipManager.instance?.findTipShown() != true;
}

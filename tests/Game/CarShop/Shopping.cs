namespace Kerbline.Tests.CarShop;

/// <summary>Steps that the car shop's tests share.</summary>
internal static class Shopping
{
    /// <summary>A class C car for gold that is not one of the special cars with extra video items.</summary>
    public const int Kestle = 3;

    public const int Rich = 50_000;

    public static string NameOf(int car) => new CarCondition(car).Name;

    public static (int Gold, int Diamonds) Balances => (LocalDB.RealGold, LocalDB.RealDiamond);

    public static int PriceOn(string button) => int.Parse(Screen.TextOf($"{button}/Price/Num"));

    public static int Achieved(XGameConfigs.MissionType type) =>
        Mission.Achievement(Array.FindIndex(XGameConfigs.instance.achievements, set => set.type == type)).Progress;

    extension(GameDriver game)
    {
        /// <summary>Gives the player a car and money, and puts the car on the turntable.</summary>
        public void Own(int car, int gold = Rich, int diamonds = 100, float wear = 0)
        {
            Shortcuts.SetBalances(gold, diamonds);
            LocalDB.updateCarUnlocked(car, null, true, false);
            LocalDB.updateCarReducedMaintainNum(NameOf(car), wear);
            game.Garage.updateCurCar(car, force: true);
        }

        public void DoubleClick(string path)
        {
            game.Until(path);
            game.Wait(0.5f);
            Vector2 point = Screen.PointOn(path) ?? throw new PlayException($"Cannot reach {path}.");
            game.TapAt(point);
            game.Wait(0.12f);
            game.TapAt(point);
        }

        public void WatchVideo()
        {
            game.Until("VideoScreen");
            game.UntilGone("VideoScreen");
            game.Wait(0.1f);
        }

        public void Back()
        {
            game.Press(Key.Escape);
            game.Wait(0.6f);
        }
    }
}

namespace Kerbline.Game.Menus;

public partial class LoginRewardDlg
{
    public enum LoginRewardType
    {
        Gold,
        Diamond,
        Car,
    }

    /// <summary>What one login day pays. A number is an amount, or the index of a car.</summary>
    public sealed class LoginRewardSet
    {
        public LoginRewardType reward1Type;
        public int reward1Num;
        public string rewardCarName = "";

        // Paid in place of a car that the player already has.
        public LoginRewardType reward2Type;
        public int reward2Num;

        // A subscriber's extra on a doubled claim.
        public LoginRewardType vipExRewardType;
        public int vipExRewardNum;
    }
}

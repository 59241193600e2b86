namespace Kerbline.Game.CarShop;

/// <summary>Shows the driver experience that a purchase brings.</summary>
internal static class Experience
{
    public const int UsualPieces = 10;

    public static void FlyFrom(Vector3 source, int pieces = UsualPieces) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(fly_type.exp, source, pieces));
}

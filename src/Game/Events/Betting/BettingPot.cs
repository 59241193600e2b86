namespace Kerbline.Game.Events;

/// <summary>The coins on the table in one round. Whatever the player puts in leaves the balance at that moment.</summary>
/// <param name="baseGold">The ante.</param>
public sealed class BettingPot(int baseGold)
{
    /// <summary>The raises made so far, by either side.</summary>
    public int betCount { get; private set; }
    public int playerBetMoney { get; private set; }
    public int opponentBetMoney { get; private set; }
    public int allBetMoney => playerBetMoney + opponentBetMoney;

    /// <summary>The next raise, whoever makes it. Each is twice the one before.</summary>
    public int Raise => baseGold << betCount;

    /// <summary>What the player must add to be level with the opponent.</summary>
    public int ToCall => Math.Max(opponentBetMoney - playerBetMoney, 0);

    public bool PlayerCanRaise => LocalDB.RealGold > Raise;

    public void PayAntes()
    {
        TakeFromPlayer(baseGold);
        opponentBetMoney += baseGold;
    }

    public void PlayerRaises()
    {
        TakeFromPlayer(Raise);
        betCount++;
    }

    public void OpponentRaises()
    {
        opponentBetMoney += Raise;
        betCount++;
    }

    public void PlayerCalls() => TakeFromPlayer(ToCall);

    public void OpponentCalls() => opponentBetMoney = Math.Max(opponentBetMoney, playerBetMoney);

    /// <summary>Through the wallet, as every payment, so that the click that stakes counts once in a double click.</summary>
    private void TakeFromPlayer(int coins)
    {
        if (Wallet.TryPay(XGameConfigs.PriceType.Gold, coins))
            playerBetMoney += coins;
    }
}

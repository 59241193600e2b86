namespace Kerbline.Game.Events;

/// <summary>What the betting screen has to ask or say.</summary>
public enum CasinoTipType
{
    ExitConfirm,
    OpponentEscape,
    Nomoney,
    OpponentNomoey,
}

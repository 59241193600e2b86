namespace Kerbline.Game.Events;

/// <summary>How strong a generated betting opponent is against the player's car, weakest first.</summary>
public enum DummyPlayerType
{
    VegetableDog,
    Middle,
    LittleGood,
    Good,
    VeryGood,
}

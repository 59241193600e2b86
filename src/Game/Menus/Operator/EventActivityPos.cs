namespace Kerbline.Game.Menus;

/// <summary>The positions that tie an activity to an event slot.</summary>
public enum EventActivityPos
{
    Event1 = 100,
    Event2 = 200,
    Event3 = 300,
}

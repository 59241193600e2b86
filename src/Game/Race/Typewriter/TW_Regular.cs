namespace Kerbline.Game.Race;

/// <summary>Types by the clock, with blanks for what is to come, and reports when it is done.</summary>
public sealed class TW_Regular : Typewriter
{
    /// <summary>Seconds for each character.</summary>
    public float charTime = 0.033f;
    public bool unscaledTime = true;

    /// <summary>Which cursor follows the text, from 1 to 4; 0 for none.</summary>
    public int pointer;

    /// <summary>Runs once, when the last character is due.</summary>
    public Action? onCompleteAction;

    protected override float FrameTime => unscaledTime ? Time.RealDelta : Time.Delta;

    public void addOnCompleteEvent(Action? action) => onCompleteAction = action;

    protected override string StandIn(int length) => GetPointerSymbol(pointer).PadRight(length);

    protected override void CharIndexPlus()
    {
        if (time < charTime)
            return;

        // An empty text is complete after one character's time, like a text of one.
        time = 0;
        if (++сharIndex != Math.Max(ORIGINAL_TEXT.Length, 1))
            return;

        Log.Info("txt end");
        OneShot.Run(ref onCompleteAction);
    }
}

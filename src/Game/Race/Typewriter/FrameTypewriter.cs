namespace Kerbline.Game.Race;

/// <summary>A typewriter that counts frames rather than seconds.</summary>
public abstract class FrameTypewriter : Typewriter
{
    /// <summary>Frames for each character.</summary>
    public int timeOut = 1;

    protected sealed override float FrameTime => 1;

    protected sealed override void CharIndexPlus()
    {
        if (time == timeOut)
            (time, сharIndex) = (0, сharIndex + 1);
    }
}

/// <summary>Shows what is to come as characters that change every frame.</summary>
public sealed class TW_RandomText : FrameTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.LowerCase;

    protected override string StandIn(int length) => Charstype.Draw(length);
}

/// <summary>Has a random character for its cursor.</summary>
public sealed class TW_RandomPointer : FrameTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.UpperCase;

    protected override string StandIn(int length) => Charstype.Draw(1).PadRight(length);
}

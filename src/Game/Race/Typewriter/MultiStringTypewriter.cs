namespace Kerbline.Game.Race;

/// <summary>A typewriter with several texts to go through. The label's own text becomes the first.</summary>
public abstract class MultiStringTypewriter : FrameTypewriter
{
    public string[] MultiStrings = [""];

    public int index_of_string { get; private set; }

    public void NextString() => SkipToString(index_of_string + 1);

    /// <summary>Shows the last text, all but its last character at once.</summary>
    public void LastString()
    {
        (start, ORIGINAL_TEXT) = (true, MultiStrings[^1]);
        SkipTypewriter();
    }

    /// <summary>Types the text in a slot, or the first if there is no such slot.</summary>
    public void SkipToString(int stringIdx)
    {
        index_of_string = stringIdx >= 0 && stringIdx < MultiStrings.Length ? stringIdx : 0;
        ORIGINAL_TEXT = MultiStrings[index_of_string];
        StartTypewriter();
    }

    protected sealed override void OnStart()
    {
        base.OnStart();
        MultiStrings = [ORIGINAL_TEXT, .. MultiStrings.Skip(1)];
    }
}

/// <summary>Several texts, with a cursor and blanks for what is to come.</summary>
public sealed class TW_MultiStrings_Regular : MultiStringTypewriter
{
    /// <inheritdoc cref="TW_Regular.pointer"/>
    public int pointer;

    protected override string StandIn(int length) => GetPointerSymbol(pointer).PadRight(length);
}

/// <summary>Several texts, each typed as <see cref="TW_RandomText"/> does.</summary>
public sealed class TW_MultiStrings_RandomText : MultiStringTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.LowerCase;

    protected override string StandIn(int length) => Charstype.Draw(length);
}

/// <summary>Several texts, each typed as <see cref="TW_RandomPointer"/> does.</summary>
public sealed class TW_MultiStrings_RandomPointer : MultiStringTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.UpperCase;

    protected override string StandIn(int length) => Charstype.Draw(1).PadRight(length);
}

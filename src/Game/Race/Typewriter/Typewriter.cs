namespace Kerbline.Game.Race;

/// <summary>
/// Takes the text of a label and shows it a character at a time. Its kinds differ in what stands in for the part that
/// is not typed yet, and in how they count time.
/// </summary>
public abstract class Typewriter : Component
{
    private static readonly string[] PointerSymbols = ["", "<", "_", "|", ">"];

    public bool LaunchOnStart = true;

    /// <summary>The label to type in; the one on the same node when none is given.</summary>
    public Label? txtObj;

    protected string ORIGINAL_TEXT = "";
    protected float time;

    /// <summary>How many characters are shown. One more than there are means that typing is over.</summary>
    protected int сharIndex;
    protected bool start;

    private Label Target => txtObj ??= Node.Require<Label>();

    public void StartTypewriter() => (start, time, сharIndex) = (true, 0, 0);

    /// <summary>Shows all but the last character at once; that one follows in its own time.</summary>
    public void SkipTypewriter() => сharIndex = Math.Max(ORIGINAL_TEXT.Length - 1, 0);

    protected override void OnStart()
    {
        (ORIGINAL_TEXT, Target.Text) = (Target.Text, "");
        if (LaunchOnStart)
            StartTypewriter();
    }

    protected override void OnFrame()
    {
        if (!start || сharIndex > ORIGINAL_TEXT.Length)
            return;

        int untyped = ORIGINAL_TEXT.Length - сharIndex;
        Target.Text = untyped == 0 ? ORIGINAL_TEXT : InsertNewLine(ORIGINAL_TEXT[..сharIndex] + StandIn(untyped));
        CharIndexPlus();
    }

    protected static string GetPointerSymbol(int pointer) => PointerSymbols[pointer];

    /// <summary>What is shown in place of the last <paramref name="length"/> characters.</summary>
    protected abstract string StandIn(int length);

    /// <summary>Counts a frame, and goes on to the next character when its time has come.</summary>
    protected abstract void CharIndexPlus();

    /// <summary>Puts in the line breaks that are not typed yet, so that the text keeps its number of lines.</summary>
    private string InsertNewLine(string text)
    {
        for (int at = ORIGINAL_TEXT.IndexOf('\n', сharIndex); at >= 0; at = ORIGINAL_TEXT.IndexOf('\n', at + 1))
            text = text.Insert(at, "\n");
        return text;
    }
}

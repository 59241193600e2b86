namespace Kerbline.Game.Race;

/// <summary>
/// Takes the text of a label and shows it a character at a time. Its kinds differ in what stands in for the part that
/// is not typed yet, and in how they count time.
/// </summary>
public abstract class Typewriter : Component
{
    private const float TimedStepSeconds = 0.01f;

    private static readonly string[] PointerSymbols = ["", "<", "_", "|", ">"];

    public bool LaunchOnStart = true;

    /// <summary>The label to type in; the one on the same node when none is given.</summary>
    public Label? txtObj;

    protected string ORIGINAL_TEXT = "";
    protected float time;

    /// <summary>How many characters are shown. One more than there are means that typing is over.</summary>
    protected int сharIndex;
    protected bool start;

    /// <summary>What this frame adds to <see cref="time"/>.</summary>
    protected abstract float FrameTime { get; }

    private bool IsOver => сharIndex > ORIGINAL_TEXT.Length;
    private Label Target => txtObj ??= Node.Require<Label>();

    public void StartTypewriter() => (start, time, сharIndex) = (true, 0, 0);

    /// <summary>Shows all but the last character at once; that one follows in its own time.</summary>
    public void SkipTypewriter() => сharIndex = Math.Max(ORIGINAL_TEXT.Length - 1, 0);

    /// <summary>One step of typing that is paced by a timer; the frames rest until it is done.</summary>
    public IEnumerator<Wait> MakeTypewriterText()
    {
        start = false;
        if (IsOver)
            yield break;

        NewLineCheck();
        time++;
        yield return Wait.Seconds(TimedStepSeconds);
        CharIndexPlus();
        start = true;
    }

    protected override void OnStart()
    {
        (ORIGINAL_TEXT, Target.Text) = (Target.Text, "");
        if (LaunchOnStart)
            StartTypewriter();
    }

    protected override void OnFrame()
    {
        if (!start || IsOver)
            return;

        NewLineCheck();
        time += FrameTime;
        CharIndexPlus();
    }

    protected static string GetPointerSymbol(int pointer) => PointerSymbols[pointer];

    /// <summary>What is shown in place of the last <paramref name="length"/> characters.</summary>
    protected abstract string StandIn(int length);

    /// <summary>Goes on to the next character when its time has come.</summary>
    protected abstract void CharIndexPlus();

    private static IEnumerable<int> MakeList(string text) =>
        Enumerable.Range(0, text.Length).Where(at => text[at] == '\n');

    /// <summary>Shows what is typed so far, and the stand-in for the rest with its line breaks.</summary>
    private void NewLineCheck()
    {
        int untyped = ORIGINAL_TEXT.Length - сharIndex;
        Target.Text = untyped == 0 ? ORIGINAL_TEXT : InsertNewLine(ORIGINAL_TEXT[..сharIndex] + StandIn(untyped));
    }

    /// <summary>Puts in the line breaks that are not typed yet, so that the text keeps its number of lines.</summary>
    private string InsertNewLine(string text) =>
        MakeList(ORIGINAL_TEXT).Where(at => at >= сharIndex).Aggregate(text, (shown, at) => shown.Insert(at, "\n"));
}

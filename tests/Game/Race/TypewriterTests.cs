/*
 * Checks the text effects that type a label's words out character by character. Attach puts a
 * label and a typewriter on one node, and Shown runs frames and notes the text after each, so a
 * test can compare the stages in order. Isolated.Run wraps each test, because time and scene are
 * shared static state.
 */
namespace Kerbline.Tests.Race;

public class TypewriterTests
{
    /// <summary>
    /// Stages are separated by commas. Untyped characters are blanks, and with pointer 3 a bar
    /// stands in for the next one. Line breaks are in place from the start, but typing one still
    /// takes a stage: "ab" is followed by three blanks, then by two. An empty text has one empty
    /// stage and still completes once.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, "|  ,a| ,ab|,abc")]
    [InlineData("ab\ncd", 0, "  \n   ,a \n   ,ab\n   ,ab\n  ,ab\nc ,ab\ncd")]
    [InlineData("", 3, "")]
    public void Text_appears_a_character_at_a_time_while_the_game_stands_still(
        string text,
        int pointer,
        string stages
    ) =>
        Isolated.Run(() =>
        {
            int completions = 0;
            Label label = Attach(new TW_Regular { pointer = pointer, onCompleteAction = () => completions++ }, text);
            Time.Scale = 0;

            // Twenty frames outlast the longest case, and Distinct folds repeated frames into one
            // stage.
            Assert.Equal(stages.Split(','), Shown(label, frames: 20).Distinct());
            Assert.Equal(1, completions);
        });

    [Fact]
    public void Typing_can_wait_for_its_start_and_be_skipped() =>
        Isolated.Run(() =>
        {
            var typewriter = new TW_Regular { LaunchOnStart = false };
            Label label = Attach(typewriter, "A long sentence.");
            // The label was given its full text, yet it must stay empty until typing is started.
            Assert.Equal([""], Shown(label, frames: 5).Distinct());

            typewriter.StartTypewriter();
            typewriter.SkipTypewriter();
            Assert.Equal("A long sentence.", Shown(label, frames: 3)[^1]);
        });

    [Fact]
    public void Scrambled_texts_keep_what_is_typed_and_take_turns() =>
        Isolated.Run(() =>
        {
            var typewriter = new TW_MultiStrings_RandomText
            {
                MultiStrings = ["unused", "xy"],
                Charstype = RandomCharsType.Digits,
            };
            Label label = Attach(typewriter, "ab");
            // Random digits fill the untyped places, while typed letters stay put.
            Assert.Matches(@"^\d\d,a\d,ab$", string.Join(',', Shown(label, frames: 3)));

            // The turns go "ab", "xy", "ab": the label's own text takes the place of the first
            // entry, so "unused" is not shown.
            typewriter.NextString();
            Assert.Equal("xy", Shown(label, frames: 3)[^1]);
            typewriter.NextString();
            Assert.Equal("ab", Shown(label, frames: 3)[^1]);
        });

    [Fact]
    public void A_timed_step_types_one_character_and_hands_back_to_the_frames() =>
        Isolated.Run(() =>
        {
            var typewriter = new TW_Regular { LaunchOnStart = false, charTime = 0.5f };
            Label label = Attach(typewriter, "abc");
            // Lets the typewriter start up before its step is run by hand.
            Shown(label, frames: 1);

            typewriter.Run(typewriter.MakeTypewriterText());
            // One letter and two blanks: the timed step typed once, and the frames after it added
            // nothing.
            Assert.Equal("a  ", Shown(label, frames: 4)[^1]);
        });

    private static Label Attach(Typewriter typewriter, string text) =>
        Scene.Add(new Node("Text").With(new Label { Text = text }).With(typewriter)).Require<Label>();

    /// <summary>
    /// The first entry is the text after one frame, not before. Frames have a fixed length, so the
    /// stages come out the same on each run.
    /// </summary>
    private static List<string> Shown(Label label, int frames)
    {
        List<string> texts = [];
        while (texts.Count < frames)
        {
            GameLoop.Frame(Time.PhysicsStep);
            texts.Add(label.Text);
        }
        return texts;
    }
}

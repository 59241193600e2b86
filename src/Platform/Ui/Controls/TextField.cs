using System.Globalization;

namespace Kerbline.Platform.Ui;

/// <summary>One line of text that the player types or pastes after clicking it.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    private int _caret;
    private float _caretMovedAt;

    /// <summary>Raised at once on a real change, whether the player or the code made it.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field got the keyboard.</summary>
    public event Action? EditingStarted;

    /// <summary>The field lost the keyboard, in whichever way.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>
    /// The focused field while a click could reach it. Keys go to the topmost dialog only: a field that a dialog has
    /// come over keeps its place but hears nothing until it is uncovered.
    /// </summary>
    internal static TextField? Listening =>
        Focused is { } focused && !Gui.InputBlocked && Gui.PointOn(focused.Node) is not null ? focused : null;

    public string Text
    {
        get;
        set
        {
            value = Cut(value, MaxLength);
            if (field == value)
                return;

            field = value;
            _caret = Math.Min(_caret, value.Length);
            Changed?.Invoke(value);
        }
    } = "";

    public int MaxLength { get; set; } = 200;
    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Hint { get; set; }

    /// <summary>A child of the label, anchored at its left (its right, mirrored).</summary>
    public Box? Caret { get; set; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public Node? FocusPart { get; set; }

    protected internal override PointerShape Shape => Interactable ? PointerShape.Text : PointerShape.Arrow;
    internal override float Squeeze => 1;

    public void Focus()
    {
        if (Focused != this)
        {
            Focused?.Blur();
            EditingStarted?.Invoke();
        }
        Focused = this;
        MoveCaret(Text.Length);
    }

    public void Blur()
    {
        if (Focused != this)
            return;

        Focused = null;
        EditingEnded?.Invoke(Text);
    }

    /// <summary>Enter is left to the dialog's button unless something listens for it here.</summary>
    internal bool Takes(Key key) => key != Key.Enter || Submitted is not null;

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected internal override void OnPress(Vector2 point)
    {
        if (!Interactable)
            return;

        Focus();
        if (Label is { } label)
        {
            float x = label.Node.Box.ToLocal(point).X;
            MoveCaret(
                StringInfo.ParseCombiningCharacters(Text).Append(Text.Length).MinBy(i => MathF.Abs(label.CaretX(i) - x))
            );
        }
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (Listening == this)
            Edit();
    }

    protected internal override void OnLateFrame()
    {
        bool focused = Listening == this;
        Label?.Text = Text;
        Hint?.SetActive(Text == "");
        FocusPart?.SetActive(focused);
        Caret?.Node.SetActive(focused && (Time.RealNow - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2);
        if (focused && Label is not null && Caret is not null)
            PlaceCaret(Caret, Label.CaretX(_caret), Label.Node.Box.Rect);
    }

    /// <summary>Puts the caret at a place along the label, from whichever edge it is anchored to.</summary>
    private static void PlaceCaret(Box caret, float x, Rect label) =>
        caret.Position = new Vector2(caret.Mirrored ? label.Max.X - x : x - label.Min.X, 0);

    /// <summary>The start of a text, without cutting through a pair of surrogates.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsLowSurrogate(text[length]) ? length - 1 : length)];

    private void Edit()
    {
        if (Keyboard.TypedText != "")
            Replace(_caret, _caret, Cut(Keyboard.TypedText, Math.Max(MaxLength - Text.Length, 0)));
        if (Keyboard.WasTyped(Key.Backspace))
            Replace(StepBack(), _caret, "");
        if (Keyboard.WasTyped(Key.Delete))
            Replace(_caret, StepOn(), "");
        if (Keyboard.WasTyped(Key.Left))
            MoveCaret(StepBack());
        if (Keyboard.WasTyped(Key.Right))
            MoveCaret(StepOn());
        if (Keyboard.WasTyped(Key.Home))
            MoveCaret(0);
        if (Keyboard.WasTyped(Key.End))
            MoveCaret(Text.Length);
        if (Keyboard.WasPressed(Key.Enter))
            Submitted?.Invoke(Text);
    }

    private int StepBack() => StringInfo.ParseCombiningCharacters(Text[.._caret]).LastOrDefault();

    private int StepOn() => _caret + StringInfo.GetNextTextElementLength(Text, _caret);

    private void Replace(int start, int end, string typed)
    {
        Text = Text[..start] + typed + Text[end..];
        MoveCaret(Math.Min(start + typed.Length, Text.Length));
    }

    private void MoveCaret(int index) => (_caret, _caretMovedAt) = (index, Time.RealNow);
}

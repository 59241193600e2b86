/*
 * Builds the figure that flashes a word of praise, with rays behind it and a row of stars. Create
 * makes one group for each grade and a state of the same name, and playing a state pops the figure
 * up while showing its word and hiding the others.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>A word of praise under its stars. Its states are named after the words.</summary>
internal static class Praise
{
    /// <summary>
    /// The order counts: a grade's index plus one is its number of stars, so "good" has one and
    /// "perfect" three. Each word is also a node name, a state name and part of a text key.
    /// </summary>
    private static readonly (string Word, Color Color)[] Grades =
    [
        ("good", Palette.Good),
        ("great", Palette.Cyan),
        ("perfect", Palette.Gold),
    ];

    public static Node Create()
    {
        var states = new StateMachine();
        Node figure = Group(nameof(Praise)).Size(0).With(states);
        foreach ((int grade, (string word, Color color)) in Grades.Index())
        {
            figure.AddChild(
                Group(
                    word,
                    Rays("Rays", color.WithAlpha(0.7f), 420),
                    Title("Word", $"tutorial.{word}")
                        .FontSize(84)
                        .Gradient(Color.White, color)
                        .Outlined()
                        .At(Anchor.Center),
                    Row("Stars", 4, Enumerable.Range(0, grade + 1).Select(_ => Icon("Star", Icons.GoldStar, 52)))
                        .At(Anchor.Center, 0, 72)
                )
            );
            states.State(word, Showing(word));
        }
        return figure;
    }

    /// <summary>
    /// Sets the alpha of all the words, not just its own, so that going from one state to another
    /// leaves no earlier word behind. Curve times are shares of 0.7 seconds: the stars stay at
    /// nothing until 0.14 seconds and overshoot at 0.35.
    /// </summary>
    private static Clip Showing(string word) =>
        Grades.Aggregate(
            new Clip(0.7f)
                .Animate(Channel.Scale, 0.2f, 1, Ease.OutElastic)
                .Animate(Channel.Scale, Curve.Smooth((0.2f, 0), (0.5f, 1.3f), (0.7f, 1)), $"{word}/Stars"),
            (clip, grade) => clip.Animate(Channel.Alpha, Curve.Constant(grade.Word == word ? 1 : 0), grade.Word)
        );
}

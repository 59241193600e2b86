using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Text;

public class LineBreakTests
{
    /// <summary>All of these characters are as wide as the font is large, so a width tells where the line ended.</summary>
    [Theory]
    [InlineData("Japanese", "レベルはずっと有効です。", 11, 7)]
    [InlineData("Japanese", "今週の無料マシンを", 7, 5)]
    [InlineData("ChineseSimp", "每天都有新任务，别忘了", 7, 6)]
    [InlineData("ChineseSimp", "每个等级永久有效。", 8, 6)]
    public void Lines_end_where_a_reader_expects(string language, string text, int room, int longestLine) =>
        Isolated.Run(() =>
        {
            const int Size = 20;
            Localization.Language = language;
            Node label = Body("Text").FontSize(Size).Literal(text);
            Stage.Show(Column("Column", gap: 0, label).Width(room * Size));
            Assert.Equal(longestLine, label.Box.Width / Size, 0.2);
        });
}

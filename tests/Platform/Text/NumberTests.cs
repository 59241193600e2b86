/*
 * Checks that the decimal mark comes from the language's own files, both in numbers formatted
 * directly and in figures filled into a label. Two small languages are written to a temporary
 * folder and loaded, and the language is then switched while the label is on screen.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Text;

public class NumberTests
{
    [Fact]
    public void Numbers_and_filled_in_figures_take_the_decimal_mark_of_the_language() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            Write("English/all.json", """{ "number.decimalMark": ".", "time": "{seconds} s" }""");
            Write("German/all.json", """{ "number.decimalMark": ",", "time": "{seconds} s" }""");
            Localization.AddLanguages(folder.Path);
            Stage.Show(Body("Time").As(out Label time));
            time.SetTerm("time", ("seconds", 5.6f));

            Assert.Equal("5.6", 5.6f.ToString("0.#", Localization.Numbers));
            Assert.Equal(["5.6 s"], Screen.Texts);
            Localization.Language = "German";
            Assert.Equal("5,6", 5.6f.ToString("0.#", Localization.Numbers));
            // The label was not set again: it holds on to the term and the 5.6, and fills them in
            // anew for German.
            Assert.Equal(["5,6 s"], Screen.Texts);
            Localization.Language = Localization.English;
            Assert.Equal("12.5", 12.5f.ToString(Localization.Numbers));

            void Write(string name, string json)
            {
                var file = new FileInfo(Path.Combine(folder.Path, name));
                file.Directory?.Create();
                File.WriteAllText(file.FullName, json);
            }
        });
}

/*
 * Checks that text is put in capitals by the rules of the chosen language, except for words
 * registered as names.
 */
namespace Kerbline.Tests.Text;

public class CapitalsTests
{
    /// <summary>
    /// Turkish i becomes İ, but Pipit stays PIPIT and only the ending after the apostrophe follows
    /// Turkish. Pipitler is a different word, so it becomes PİPİTLER.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "istasyon ılık", "İSTASYON ILIK")]
    [InlineData("Turkish", "Pipit’in hızı", "PIPIT’İN HIZI")]
    [InlineData("Turkish", "Yeni: Brisan, pipit", "YENİ: BRISAN, PIPIT")]
    [InlineData("Turkish", "Pipitler", "PİPİTLER")]
    [InlineData("English", "pipit in Rio", "PIPIT IN RIO")]
    [InlineData("German", "Straße für Pipit", "STRASSE FÜR PIPIT")]
    public void Capitals_follow_the_language_but_leave_names_alone(string language, string text, string capitals) =>
        Isolated.Run(() =>
        {
            Capitals.KeepAsNames(["Pipit", "Brisan"]);
            Localization.Language = language;
            Assert.Equal(capitals, Capitals.Of(text));
        });
}

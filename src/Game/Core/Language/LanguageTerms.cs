namespace Kerbline.Game.Core;

/// <summary>From a <see cref="LanguageTerm"/> to its key and to its text in the current language.</summary>
public static class LanguageTerms
{
    public static string Key(this LanguageTerm term) => term.ToString();

    /// <summary>The key of one term of a numbered family.</summary>
    public static string Key(this LanguageTerm family, int number) => family + Invariant.Text(number);

    public static string Text(this LanguageTerm term) => Localization.Translate(term.Key());

    /// <summary>The text with its "{tmp}" filled in.</summary>
    public static string Text(this LanguageTerm term, object tmp) => Localization.Translate(term.Key(), ("tmp", tmp));
}

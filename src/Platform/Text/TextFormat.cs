namespace Kerbline.Platform.Text;

/// <summary>Everything besides the text itself that decides which glyphs it becomes.</summary>
internal readonly record struct TextFormat(FontFace Face, float Size, bool Capitals, bool Tags);

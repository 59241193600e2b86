namespace Kerbline.Platform.Text;

/// <summary>The voices text can have. Each stands for a system font, with fallbacks for other scripts.</summary>
public enum FontFace
{
    Regular,
    Bold,

    /// <summary>Bold, condensed and upright.</summary>
    Condensed,

    /// <summary>Bold, condensed and italic.</summary>
    Display,
}

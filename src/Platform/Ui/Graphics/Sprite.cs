namespace Kerbline.Platform.Ui;

// TODO: the picture itself.
public sealed class Sprite
{
    /// <summary>For pictures that are looked up by name, such as flags.</summary>
    public string Name { get; set; } = "";
}

using static Kerbline.Game.Core.Theme;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>A line near the bottom of the screen that goes by itself, later the longer it is, and takes no clicks.</summary>
internal sealed class SystemToast : Component
{
    private const float LeastSeconds = 2;
    private const float SecondsPerLetter = 0.04f;

    private readonly float _seconds;

    public SystemToast(string message)
    {
        _seconds = LeastSeconds + message.Length * SecondsPerLetter;
        Row(
                nameof(SystemToast),
                12,
                Icon("Icon", Icons.Info, 24).Tint(Palette.Cyan),
                Body("Text").Verbatim().Literal(message).MaxWidth(760)
            )
            .Pad(24, 12)
            .Backed(Skins.Panel, Skins.Slant)
            .At(Anchor.Bottom, 0, 120)
            .Playing(Motions.SlideIn(Anchor.Bottom))
            .With(this);
    }

    protected override void OnStart() =>
        Tween
            .Value(this, 1, 0, Motions.ExitSeconds, alpha => Node.Box.Alpha = alpha)
            .Delayed(_seconds)
            .InRealTime()
            .Then(Node.Destroy);
}

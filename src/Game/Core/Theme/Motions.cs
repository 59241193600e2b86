namespace Kerbline.Game.Core;

/// <summary>The ways that things in the interface come, go and call for attention.</summary>
public static class Motions
{
    public const float EnterSeconds = 0.22f;
    public const float ExitSeconds = 0.14f;

    private const float SlideDistance = 64;

    public static readonly Clip FadeIn = new Clip(EnterSeconds).Animate(Channel.Alpha, 0, 1);

    /// <summary>What is leaving takes no more clicks, so a double click cannot act twice.</summary>
    public static readonly Clip FadeOut = new Clip(ExitSeconds)
        .Animate(Channel.Alpha, 1, 0, Ease.InQuad)
        .Animate(Channel.Tangible, 0, 0);

    public static readonly Clip PopIn = FadeIn.Animate(Channel.Scale, 0.86f, 1, Ease.OutBack);
    public static readonly Clip PopOut = FadeOut.Animate(Channel.Scale, 1, 0.92f, Ease.InQuad);

    /// <summary>Slams down from large, as stars and ranks do.</summary>
    public static readonly Clip Stamp = FadeIn.Animate(Channel.Scale, 2.2f, 1, Ease.InQuad);

    public static readonly Clip Pulse = Loop(1.1f, Channel.Scale, 1, 1.08f);
    public static readonly Clip Blink = Loop(1.1f, Channel.Alpha, 1, 0.35f);
    public static readonly Clip Bob = Loop(1.2f, Channel.ShiftY, 0, 8);

    public static Clip Spin(float secondsPerTurn) =>
        new Clip(secondsPerTurn, Loops: true).Animate(Channel.Turn, 0, -360, Ease.Linear);

    /// <summary>Slides in from the side of an <see cref="Anchor"/>.</summary>
    public static Clip SlideIn(Vector2 side) =>
        FadeIn.Animate(Channel.ShiftX, Away(side).X, 0).Animate(Channel.ShiftY, Away(side).Y, 0);

    public static Clip SlideOut(Vector2 side) =>
        FadeOut
            .Animate(Channel.ShiftX, 0, Away(side).X, Ease.InQuad)
            .Animate(Channel.ShiftY, 0, Away(side).Y, Ease.InQuad);

    /// <summary>Plays a clip whenever the node is shown.</summary>
    public static Node Playing(this Node node, Clip clip, string state = "Shown")
    {
        node.GetOrAdd<StateMachine>().State(state, clip).Entry = state;
        return node;
    }

    private static Clip Loop(float seconds, Channel channel, float rest, float peak) =>
        new Clip(seconds, Loops: true).Animate(channel, rest, peak, time => (1 - float.CosPi(2 * time)) / 2);

    private static Vector2 Away(Vector2 side) => (side - Anchor.Center) * 2 * SlideDistance;
}

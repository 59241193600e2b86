namespace Kerbline.Game.Core;

/// <summary>Scrolls the view on its node sideways, round and round.</summary>
public sealed class TestScroll : Component
{
    private const float SharePerSecond = 0.3f;

    protected override void OnFrame()
    {
        ScrollView rect = Node.Require<ScrollView>();
        float position = rect.Progress.X > 1 ? 0 : rect.Progress.X;
        rect.Progress = rect.Progress with { X = position + Time.Delta * SharePerSecond };
    }
}

namespace Kerbline.Game.Menus;

/// <summary>
/// Greys a video button while no video is ready and writes on it why, in place of its prize: the next video is not
/// ready yet, or the day's are used up until tomorrow. It looks again every frame, so that the button is offered again
/// as soon as a video is.
/// </summary>
/// <param name="prize">The button's children that show what the video pays.</param>
internal sealed class VideoReadiness(params string[] prize) : Component
{
    private const string Why = "Why";

    private string? _shownWhy = "";

    /// <summary>The words on the button while it has no video; hidden until then.</summary>
    public static Node Reason() => Theme.Subheading(Why).Hidden();

    protected override void OnEnable() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        string? why =
            TolmSdk.Instance.HasRewardAd() ? null
            : MissingVideo.IsUsedUpToday ? "free.usedUp"
            : "free.notReady";
        if (why == _shownWhy)
            return;

        _shownWhy = why;
        Node.Require<Button>().Interactable = why is null;
        foreach (string child in prize)
            Node.SetActive(child, why is null);
        Node.SetActive(Why, why is not null);
        Node.Child<Label>(Why).Term = why;
    }
}

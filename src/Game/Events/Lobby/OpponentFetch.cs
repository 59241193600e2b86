namespace Kerbline.Game.Events;

/// <summary>The search for one tab's opponents. It is open until they are shown, or until it runs out of time.</summary>
internal sealed class OpponentFetch
{
    private const float TimeOut = 7.5f;

    private Routine? _timeOut;

    public bool IsOpen => _timeOut is not null;

    /// <returns>A test of whether a reply to this search is still of any use.</returns>
    public Func<bool> Open(Component owner, Action onTimeOut)
    {
        Close();
        string? tag = EventMatch.Chosen?.newRankTag;
        _timeOut = owner.After(TimeOut, onTimeOut);
        return () => IsOpen && owner.IsRunning && tag == EventMatch.Chosen?.newRankTag && RecordedRuns.NoRaceRuns;
    }

    public void Close()
    {
        _timeOut?.Stop();
        _timeOut = null;
    }
}

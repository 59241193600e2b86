namespace Kerbline.Game.Online;

/// <summary>
/// Asks for the server's clock while a screen says that the server cannot be reached, so that the screen learns of its
/// return without being opened again: at once when it opens on a server known to be down, since nothing else is sent
/// to such a server, and then every few seconds.
/// </summary>
public sealed class ServerWatch
{
    private const float AskInterval = 5;

    private Routine? _watch;
    private bool _asking;

    /// <summary>For as long as the screen stays open.</summary>
    /// <param name="unreachable">Whether the screen says so.</param>
    /// <param name="back">Asks again for what the screen shows, once the server has answered.</param>
    public void Begin(BaseUI screen, Func<bool> unreachable, Action? back = null)
    {
        _watch?.Stop();
        _watch = screen.Run(Watch(screen, unreachable, back));
    }

    private IEnumerator<Wait> Watch(BaseUI screen, Func<bool> unreachable, Action? back)
    {
        if (XGlobal.serverCrashed)
            Ask(screen, back);
        while (screen.isShow)
        {
            yield return Wait.RealSeconds(AskInterval);
            if (screen.isShow && unreachable())
                Ask(screen, back);
        }
    }

    /// <summary>One question at a time, for a server that takes long to say nothing.</summary>
    private void Ask(BaseUI screen, Action? back)
    {
        if (_asking)
            return;
        _asking = true;
        LocalDB.RefreshServerTime(
            () =>
            {
                _asking = false;
                if (screen.isShow)
                    back?.Invoke();
            },
            unanswered: () => _asking = false
        );
    }
}

namespace Kerbline.Services.Backend;

/// <summary>
/// Tells why the database refuses writes: once for each spell of refusals for want of room, with the reason that began
/// it, and once for damage, which does not mend while the server runs. A flood of refusals is one line, and a server
/// that runs short again later says so again.
/// </summary>
internal sealed class RefusalLog(string path, long maxBytes, Action<string> report)
{
    /// <summary>
    /// Whether writes are refused for want of room, from the first one refused until one is accepted, whether the
    /// file's limit or the disk turns each one away.
    /// </summary>
    private bool _short;

    private bool _damageTold;

    public void Tell(Database.Trouble trouble)
    {
        if (trouble == Database.Trouble.Damage)
        {
            if (!_damageTold)
                report(
                    $"The backend's database \"{path}\" is damaged. It refuses what meets the damage; put a good copy in its place."
                );
            _damageTold = true;
            return;
        }
        if (!_short)
            report(
                trouble == Database.Trouble.Limit
                    ? $"The backend's database has reached its limit of {Invariant.Text(maxBytes)} bytes, and refuses what would make it larger."
                    : "The disk under the backend's database is full. It refuses what would be written until there is room again."
            );
        _short = true;
    }

    /// <summary>A write has found room, so the next one refused begins a spell of its own.</summary>
    public void Accepted() => _short = false;
}

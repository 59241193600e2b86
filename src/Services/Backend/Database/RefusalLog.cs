namespace Kerbline.Services.Backend;

/// <summary>
/// Tells why the database refuses writes: each reason for want of room once as it begins to refuse in a spell of
/// refusals, and damage once, which does not mend while the server runs. A flood of refusals for one reason is one
/// line, a disk that fills while the file's limit already refuses is told too, and a server that runs short again
/// later says so again.
/// </summary>
internal sealed class RefusalLog(string path, long maxBytes, Action<string> report)
{
    /// <summary>
    /// The reasons told since writes began to be refused for want of room: the file's limit, the disk, or both. A
    /// spell lasts from the first write refused until one is accepted.
    /// </summary>
    private readonly HashSet<Database.Trouble> _told = [];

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
        if (_told.Add(trouble))
            report(
                trouble == Database.Trouble.Limit
                    ? $"The backend's database has reached its limit of {Invariant.Text(maxBytes)} bytes, and refuses what would make it larger."
                    : "The disk under the backend's database is full. It refuses what would be written until there is room again."
            );
    }

    /// <summary>A write has found room, so the next one refused begins a spell of its own.</summary>
    public void Accepted() => _told.Clear();
}

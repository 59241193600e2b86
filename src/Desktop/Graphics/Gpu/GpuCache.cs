using System.Runtime.CompilerServices;

namespace Kerbline.Desktop.Graphics;

/// <summary>Keeps a graphics resource for each of the game's objects, without keeping the object alive.</summary>
/// <param name="idleLimit">After how many sweeps without use a resource is freed though its object lives on.</param>
internal sealed class GpuCache<TOwner, TResource>(Func<TOwner, TResource> create, int idleLimit = int.MaxValue)
    where TOwner : class
    where TResource : class, IDisposable
{
    private readonly ConditionalWeakTable<TOwner, Entry> _byOwner = [];
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public Entry this[TOwner owner]
    {
        get
        {
            if (Find(owner) is { } known)
                return known;

            var entry = new Entry(new(owner), create(owner));
            _byOwner.Add(owner, entry);
            _entries.Add(entry);
            return entry;
        }
    }

    public Entry? Find(TOwner owner)
    {
        if (_byOwner.TryGetValue(owner, out Entry? entry))
            entry.IdleSweeps = 0;
        return entry;
    }

    /// <summary>Frees the resources of objects that are gone or have lain idle too long.</summary>
    public void Sweep()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Entry entry = _entries[i];
            if (!entry.Owner.TryGetTarget(out _) || entry.IdleSweeps++ >= idleLimit)
                Free(i);
        }
    }

    /// <summary>Frees what was added since <see cref="Count"/> was this, with no sweep in between.</summary>
    public void CutBackTo(int count)
    {
        while (Count > count)
            Free(Count - 1);
    }

    private void Free(int index)
    {
        Entry entry = _entries[index];
        if (entry.Owner.TryGetTarget(out TOwner? owner))
            _byOwner.Remove(owner);
        entry.Resource.Dispose();
        _entries[index] = _entries[^1];
        _entries.RemoveAt(_entries.Count - 1);
    }

    internal sealed record Entry(WeakReference<TOwner> Owner, TResource Resource)
    {
        public int IdleSweeps { get; set; }

        /// <summary>The version of the object that the resource holds, if any yet.</summary>
        public int? Version { get; set; }
    }
}

namespace Kerbline.Game.Vehicle;

/// <summary>
/// The scene's skid marks: a ring of sections, oldest overwritten first, drawn as one mesh. A late frame redraws only the
/// sections that have changed since the last, and those that continue them.
/// </summary>
public sealed class XSkidmarks : Component
{
    /// <summary>In place of a section's number: there is none, and the next section starts a strip.</summary>
    public const int NoMark = -1;

    /// <summary>In place of the section that continues another: several do, and a change to it redraws them all.</summary>
    private const int SeveralMarks = -2;

    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;

    private markSection[] skidmarks = [];
    private MarkQuads _quads = null!;
    private int numMarks;
    private bool updated;

    /// <summary>By slot: the number of the section that continues the one there.</summary>
    private int[] _next = [];
    private bool[] _isChanged = [];
    private readonly List<int> _changed = [];
    private bool _redrawAll;

    public static XSkidmarks? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Adds a section that continues the strip ending in <paramref name="lastIndex"/>, and returns its number.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0)
            return NoMark;

        var section = new markSection
        {
            pos = pos + normal * groundOffset,
            normal = normal,
            intensity = MathF.Min(intensity, 1),
            lastIndex = lastIndex,
        };
        int number = numMarks++;
        if (lastIndex != NoMark)
        {
            ref markSection last = ref skidmarks[lastIndex % maxMarks];
            Vector3 across = Vector3.Cross(section.pos - last.pos, normal).Normalized * (markWidth / 2);
            (section.posl, section.posr) = (section.pos + across, section.pos - across);
            if (last.lastIndex == NoMark)
                (last.posl, last.posr) = (section.posl, section.posr);
            Continue(lastIndex % maxMarks, number);
        }

        int slot = number % maxMarks;
        (skidmarks[slot], _next[slot]) = (section, NoMark);
        Change(slot);
        // The oldest section in the ring now starts no drawn segment, so whatever continues it is dropped.
        if (numMarks - maxMarks >= 0)
            ChangeNext((numMarks - maxMarks) % maxMarks);
        updated = true;
        return number;
    }

    /// <summary>Draws the end of a strip on to a point on the ground, if that lies ahead of it.</summary>
    public void Stretch(int index, Vector3 pos)
    {
        int slot = index % maxMarks;
        ref markSection section = ref skidmarks[slot];
        if (section.lastIndex == NoMark)
            return;

        Vector3 move = pos + section.normal * groundOffset - section.pos;
        if (Vector3.Dot(move, section.pos - skidmarks[section.lastIndex % maxMarks].pos) <= 0)
            return;

        (section.pos, section.posl, section.posr) = (section.pos + move, section.posl + move, section.posr + move);
        Change(slot);
        ChangeNext(slot);
        updated = true;
    }

    protected override void OnCreate()
    {
        instance = this;
        skidmarks = new markSection[maxMarks];
        (_next, _isChanged) = (new int[maxMarks], new bool[maxMarks]);
        Array.Fill(_next, NoMark);
        _quads = new MarkQuads(Node.GetOrAdd<MeshRenderer>().Mesh ??= new Mesh("skid marks"), maxMarks);
    }

    // The mesh is written in world space.
    protected override void OnStart() => Node.Position = Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (!updated)
            return;

        updated = false;
        if (_redrawAll)
            RedrawAll();
        foreach (int slot in _changed)
        {
            _isChanged[slot] = false;
            Redraw(slot);
        }
        _changed.Clear();
    }

    private void Continue(int slot, int number)
    {
        if (_next[slot] == NoMark)
        {
            _next[slot] = number;
            return;
        }

        // The strip forks, which no wheel does: the first quad of each branch may have changed.
        _next[slot] = SeveralMarks;
        _redrawAll = true;
    }

    private void Change(int slot)
    {
        if (_isChanged[slot])
            return;

        _isChanged[slot] = true;
        _changed.Add(slot);
    }

    /// <summary>The segments that continue a section are drawn from its edge, or not at all once it is too old.</summary>
    private void ChangeNext(int slot)
    {
        if (_next[slot] == SeveralMarks)
            _redrawAll = true;
        else if (_next[slot] != NoMark)
            Change(_next[slot] % maxMarks);
    }

    private void RedrawAll()
    {
        _redrawAll = false;
        _quads.Clear();
        for (int slot = 0; slot < Math.Min(numMarks, maxMarks); slot++)
            Change(slot);
    }

    private void Redraw(int slot)
    {
        ref readonly markSection section = ref skidmarks[slot];
        if (section.lastIndex == NoMark || section.lastIndex <= numMarks - maxMarks)
        {
            _quads.Hide(slot, section.pos);
            return;
        }

        ref readonly markSection last = ref skidmarks[section.lastIndex % maxMarks];
        _quads.Draw(slot, Left(last, v: 0), Right(last, v: 0), Left(section, v: 1), Right(section, v: 1));
    }

    private static Vertex Left(in markSection section, float v) =>
        new(section.posl, section.normal, new Vector2(0, v), Color.Black.WithAlpha(section.intensity));

    private static Vertex Right(in markSection section, float v) =>
        new(section.posr, section.normal, new Vector2(1, v), Color.Black.WithAlpha(section.intensity));

    /// <summary>One cross-section of a strip.</summary>
    private struct markSection
    {
        public Vector3 pos;
        public Vector3 normal;
        public Vector3 posl;
        public Vector3 posr;
        public float intensity;

        /// <summary>The running number of the section before it in the strip.</summary>
        public int lastIndex;
    }
}

namespace Kerbline.Game.Vehicle;

/// <summary>The scene's skid marks: a ring of sections, oldest overwritten first, drawn as one mesh.</summary>
public sealed class XSkidmarks : Component
{
    /// <summary>In place of a section's number: there is none, and the next section starts a strip.</summary>
    public const int NoMark = -1;

    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;

    private markSection[] skidmarks = [];
    private Mesh _mesh = null!;
    private int numMarks;
    private bool updated;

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
        if (lastIndex != NoMark)
        {
            ref markSection last = ref skidmarks[lastIndex % maxMarks];
            Vector3 across = Vector3.Cross(section.pos - last.pos, normal).Normalized * (markWidth / 2);
            (section.posl, section.posr) = (section.pos + across, section.pos - across);
            if (last.lastIndex == NoMark)
                (last.posl, last.posr) = (section.posl, section.posr);
        }

        skidmarks[numMarks % maxMarks] = section;
        updated = true;
        return numMarks++;
    }

    /// <summary>Draws the end of a strip on to a point on the ground, if that lies ahead of it.</summary>
    public void Stretch(int index, Vector3 pos)
    {
        ref markSection section = ref skidmarks[index % maxMarks];
        if (section.lastIndex == NoMark)
            return;

        Vector3 move = pos + section.normal * groundOffset - section.pos;
        if (Vector3.Dot(move, section.pos - skidmarks[section.lastIndex % maxMarks].pos) <= 0)
            return;

        (section.pos, section.posl, section.posr) = (section.pos + move, section.posl + move, section.posr + move);
        updated = true;
    }

    protected override void OnCreate()
    {
        instance = this;
        skidmarks = new markSection[maxMarks];
        _mesh = Node.GetOrAdd<MeshRenderer>().Mesh ??= new Mesh("skid marks");
    }

    // The mesh is written in world space.
    protected override void OnStart() => Node.Position = Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (!updated)
            return;

        updated = false;
        _mesh.Clear();
        foreach (ref readonly markSection section in skidmarks.AsSpan(0, Math.Min(numMarks, maxMarks)))
        {
            if (section.lastIndex == NoMark || section.lastIndex <= numMarks - maxMarks)
                continue;

            int from = AddEdge(skidmarks[section.lastIndex % maxMarks], v: 0);
            int to = AddEdge(section, v: 1);
            _mesh.AddTriangle(from, to, from + 1);
            _mesh.AddTriangle(to, to + 1, from + 1);
        }
    }

    /// <returns>The index of the left corner; the right one follows it.</returns>
    private int AddEdge(in markSection section, float v)
    {
        Color color = Color.Black.WithAlpha(section.intensity);
        int left = _mesh.AddVertex(new Vertex(section.posl, section.normal, new Vector2(0, v), color));
        _mesh.AddVertex(new Vertex(section.posr, section.normal, new Vector2(1, v), color));
        return left;
    }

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

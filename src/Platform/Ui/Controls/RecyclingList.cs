namespace Kerbline.Platform.Ui;

/// <summary>A component on a row of a <see cref="RecyclingList"/>.</summary>
public interface IRecycledRow
{
    /// <summary>The row now stands for this index.</summary>
    void Show(int index);

    /// <summary>The row has scrolled out of view.</summary>
    void Recycle();
}

/// <summary>A scroll view of any number of equal rows, which keeps only those in view and reuses them.</summary>
public sealed class RecyclingList : ScrollView
{
    private readonly Dictionary<int, Node> _shown = [];
    private readonly List<Node> _spare = [];

    /// <summary>A row now stands for an index; for rows that have no <see cref="IRecycledRow"/> of their own.</summary>
    public event Action<Node, int>? RowShown;

    public Func<Node>? MakeRow { get; set; }

    /// <summary>A row's height, or its width in a horizontal list.</summary>
    public float RowLength { get; set; } = 1;

    public float Gap { get; set; }
    public int Count { get; private set; }

    private int Axis => Horizontal ? 0 : 1;
    private float Pitch => RowLength + Gap;

    /// <summary>Sets the number of rows and fills them afresh, with row <paramref name="first"/> at the start of the view.</summary>
    public void Refill(int count, int first = 0)
    {
        Count = Math.Max(count, 0);
        Content.Extent = Content.Extent.WithElement(Axis, MathF.Max(Count * Pitch - Gap, 0));
        StopMoving();
        Offset = Vector2.Zero.WithElement(Axis, Math.Clamp(first * Pitch, 0, Range[Axis]));
        Refresh();
    }

    /// <summary>Fills the rows in view afresh, without scrolling.</summary>
    public void Refresh()
    {
        RecycleOutside(0, 0);
        ShowRowsInView();
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        ShowRowsInView();
    }

    private void ShowRowsInView()
    {
        int first = Math.Max((int)(Offset[Axis] / Pitch), 0);
        int end = Math.Min((int)MathF.Ceiling((Offset[Axis] + Node.Box.Size[Axis]) / Pitch), Count);
        RecycleOutside(first, end);
        for (int index = first; index < end; index++)
        {
            if (!_shown.ContainsKey(index))
                ShowRow(index);
        }
    }

    private void RecycleOutside(int first, int end)
    {
        foreach (var (index, row) in _shown)
        {
            if (index >= first && index < end)
                continue;

            _shown.Remove(index);
            row.Get<IRecycledRow>()?.Recycle();
            _spare.Add(row.Hidden());
        }
    }

    private void ShowRow(int index)
    {
        Node row = _shown[index] = _spare is [.., var spare] ? spare : NewRow();
        _spare.Remove(row);
        row.Box.Position = Horizontal ? new Vector2(index * Pitch, 0) : new Vector2(0, -index * Pitch);
        row.SetActive(true);
        row.Get<IRecycledRow>()?.Show(index);
        RowShown?.Invoke(row, index);
    }

    private Node NewRow()
    {
        Node row = MakeRow?.Invoke() ?? throw new InvalidOperationException($"{this} has no way to make rows.");
        return Content.Node.AddChild(
            Horizontal ? row.Width(RowLength).Tall().At(Anchor.Left) : row.Height(RowLength).Wide().At(Anchor.Top)
        );
    }
}

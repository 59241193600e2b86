namespace Kerbline.Platform.Ui;

/// <summary>Cells of one size, filled row by row from the top left (the top right, mirrored), each made the size of its cell.</summary>
public sealed class GridLayout : Arranger
{
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The size of a cell; the least size, if the cells fill the grid.</summary>
    public Vector2 Cell
    {
        get;
        set => Change(ref field, value);
    }

    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the cells grow to share out a rectangle larger than they need, rather than gather in it.</summary>
    public bool FillsFrame
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Vector2 Measure(List<Box> items, float widthLimit) => Span(Cells(items), Cell);

    private protected override void Arrange(List<Box> items, Rect frame)
    {
        if (items.Count == 0)
            return;

        Vector2 cells = Cells(items);
        Vector2 cell = FillsFrame ? Vector2.Max(Cell, (frame.Size - (cells - Vector2.One) * Gap) / cells) : Cell;
        Vector2 size = Span(cells, cell);
        Vector2 pitch = cell + new Vector2(Gap);
        Vector2 firstCell = frame.Min + (frame.Size - size) * Gravity + new Vector2(0, size.Y - cell.Y);
        for (int i = 0; i < items.Count; i++)
        {
            Vector2 corner = firstCell + new Vector2(i % Columns, -(i / Columns)) * pitch;
            Put(items[i], new Rect(corner, corner + cell), cell);
        }
    }

    /// <summary>How many cells across and down.</summary>
    private Vector2 Cells(List<Box> items) =>
        new(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);

    private Vector2 Span(Vector2 cells, Vector2 cell) =>
        Vector2.Max(cells * (cell + new Vector2(Gap)) - new Vector2(Gap), Vector2.Zero);
}

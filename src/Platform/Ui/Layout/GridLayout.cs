namespace Kerbline.Platform.Ui;

/// <summary>Cells of one size, filled row by row from the top left. Each child is made the size of its cell.</summary>
public sealed class GridLayout : Arranger
{
    public int Columns { get; set; } = 1;
    public Vector2 Cell { get; set; }
    public float Gap { get; set; }

    private Vector2 Pitch => Cell + new Vector2(Gap);

    private protected override Vector2 Measure(List<Box> items, float widthLimit)
    {
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        return Vector2.Max(cells * Pitch - new Vector2(Gap), Vector2.Zero);
    }

    private protected override void Arrange(List<Box> items, Rect frame)
    {
        Vector2 size = Measure(items, frame.Width);
        Vector2 firstCell = frame.Min + (frame.Size - size) * Gravity + new Vector2(0, size.Y - Cell.Y);
        for (int i = 0; i < items.Count; i++)
        {
            Vector2 corner = firstCell + new Vector2(i % Columns, -(i / Columns)) * Pitch;
            items[i].Place(new Rect(corner, corner + Cell), Cell);
        }
    }
}

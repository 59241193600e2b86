namespace Kerbline.Game.Core;

/// <summary>The base of the rows of recycling lists.</summary>
public class ScrollCellCallBack : Component, IRecycledRow
{
    /// <summary>The row now stands for this index.</summary>
    public virtual void ScrollCellIndex(int idx) { }

    /// <summary>The row has scrolled out of view.</summary>
    public virtual void ScrollCellReturn() { }

    public virtual void ScrollCellContent(object? data) { }

    void IRecycledRow.Show(int index) => ScrollCellIndex(index);

    void IRecycledRow.Recycle() => ScrollCellReturn();
}

namespace Kerbline.Game.Core;

/// <summary>A ring buffer of fixed capacity that overwrites its oldest entry when full.</summary>
public sealed class CircleQueue<T>
{
    private readonly T?[] data;
    private int head;
    private int tail;

    public CircleQueue(int cap)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cap, 1);
        data = new T?[cap];
    }

    public int Count { get; private set; }

    /// <summary>The oldest entry, or the default value when empty.</summary>
    public T? FrontValue => Count == 0 ? default : data[head];

    /// <summary>The newest entry, or the default value when empty.</summary>
    public T? TailValue => Count == 0 ? default : data[PrevIndex(tail)];

    /// <summary>Counts from the oldest entry.</summary>
    public T? this[int idx] => data[(head + idx) % data.Length];

    public void Push(T val)
    {
        data[tail] = val;
        tail = NextIndex(tail);
        if (Count == data.Length)
            head = tail;
        else
            Count++;
    }

    public bool Pop(out T? val)
    {
        val = FrontValue;
        if (Count == 0)
            return false;
        data[head] = default;
        head = NextIndex(head);
        Count--;
        return true;
    }

    public T? Pop()
    {
        Pop(out var val);
        return val;
    }

    public int NextIndex(int idx) => (idx + 1) % data.Length;

    public int PrevIndex(int idx) => (idx + data.Length - 1) % data.Length;

    /// <summary>Every slot in storage order.</summary>
    public override string ToString() =>
        $"{base.ToString()}{{ {string.Join(", ", data.Select(slot => Invariant.Text(slot)))} }}";
}

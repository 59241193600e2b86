namespace Kerbline.Game.Core;

/// <summary>
/// A vertical list whose items, each a toggle with a <see cref="FirstItem"/>, come to rest on the child "Checkmark".
/// Heights are those of the interface's world.
/// </summary>
public sealed class KeloSrollView : ScrollView
{
    private const float GlideRate = 15;
    private const float PullBackRate = 40;
    private const float Arrived = 0.1f;
    private const float UnknownSpeed = 100000;

    /// <summary>A glide is running.</summary>
    public bool firstMove;

    private float FirstTargetPos;
    private float? FirstPreY;

    public KeloSrollView() => (Vertical, Bounded) = (true, false);

    public Node? FirstMark { get; private set; }
    public float FirstScroolSpeed { get; private set; }

    /// <summary>Half the spacing of the items.</summary>
    public float ItemToItem_Dis => MathF.Abs(HeightOf(Items[1]) - HeightOf(Items[0])) / 2;

    public bool IsOnDragEndNow => !IsDragging;

    private IReadOnlyList<Node> Items => Content.Node.Children;

    private float ContentHeight
    {
        get => Content.Node.Position.Y;
        set => Content.Node.Position = Content.Node.Position with { Y = value };
    }

    public static float HeightOf(Node node) => node.Box.Center.Y;

    /// <summary>The list counts its items itself, so there is nothing to set up.</summary>
    public void InitSrollView(int MaxCount) { }

    /// <summary>Glides an item onto the marker.</summary>
    public void MoveFirstPanel(int curIdx)
    {
        StopMoving();
        FirstTargetPos = HeightThatMarks(Items[curIdx]);
        firstMove = true;
    }

    /// <summary>Pulls the list back when its first or last item has passed the marker.</summary>
    public void ResticteScroll(Node content)
    {
        float low = HeightThatMarks(content.Children[0]);
        float high = HeightThatMarks(content.Children[^1]);
        if (ContentHeight < low || ContentHeight > high)
            Approach(ContentHeight < low ? low : high, PullBackRate);
    }

    public float GetFirstSpeed()
    {
        (float? before, FirstPreY) = (FirstPreY, ContentHeight);
        if (before is null || Time.RealDelta == 0)
            return UnknownSpeed;
        return FirstScroolSpeed = MathF.Abs(ContentHeight - before.Value) / Time.RealDelta;
    }

    protected override void OnStart()
    {
        FirstMark = Node.Find("Checkmark");
        if (FirstMark is null)
            Log.Error("Checkmark is null");
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (FirstMark is null)
            return;

        if (firstMove)
            Glide();
        ResticteScroll(Content.Node);
        GetFirstSpeed();
    }

    private void Glide()
    {
        Approach(FirstTargetPos, GlideRate);
        if (MathF.Abs(ContentHeight - FirstTargetPos) < Arrived)
            (firstMove, Vertical) = (false, true);
    }

    private void Approach(float height, float rate) =>
        ContentHeight = Scalar.Lerp(ContentHeight, height, Time.RealDelta * rate);

    private float HeightThatMarks(Node item) => HeightOf(FirstMark ?? Node) - HeightOf(item) + ContentHeight;
}

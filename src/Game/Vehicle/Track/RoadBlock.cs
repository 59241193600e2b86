namespace Kerbline.Game.Vehicle;

/// <summary>A row of arrows whose pieces hand their poses on, so that the pattern seems to run along the road.</summary>
public sealed class RoadBlock : Component
{
    /// <summary>Seconds per step.</summary>
    public float flashTime = 0.3f;
    public Node[] obj = [];

    private Vector3[] pos = [];
    private Vector3[] angle = [];
    private float timeCount;
    private int index;

    public void flash()
    {
        if (obj.Length == 0)
            return;
        Arrange(index);
        index = (index + 1) % obj.Length;
    }

    /// <summary>Mirrors the pieces and runs the pattern the other way.</summary>
    public void reverse()
    {
        RecordPoses();
        index = 0;
        Arrange(0);
        foreach (var piece in obj)
            piece.LocalScale *= new Vector3(1, 1, -1);
        Array.Reverse(pos);
        Array.Reverse(angle);
    }

    protected override void OnCreate()
    {
        RecordPoses();
        if (obj.Length == 0)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        timeCount += Time.Delta;
        if (timeCount < flashTime)
            return;
        timeCount = 0;
        flash();
    }

    // Once only, and also on demand: the track may reverse a group while the scene's creation steps are still running.
    private void RecordPoses()
    {
        if (pos.Length == obj.Length)
            return;
        pos = Array.ConvertAll(obj, piece => piece.LocalPosition);
        angle = Array.ConvertAll(obj, piece => piece.LocalEulerAngles);
    }

    private void Arrange(int shift)
    {
        for (var i = 0; i < obj.Length; i++)
        {
            var pose = (i + shift) % obj.Length;
            (obj[i].LocalPosition, obj[i].LocalEulerAngles) = (pos[pose], angle[pose]);
        }
    }
}

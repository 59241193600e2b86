namespace Kerbline.Game.Race;

public sealed partial class RaceScene
{
    /// <summary>A track's camera flights for the countdown; the three arrays go by flight.</summary>
    public sealed class CameraPath
    {
        public CameraPathSet[] pathSet = [];
        public PathLook[] lookAtType = [];
        public Node[] lookAtTarget = [];
    }

    /// <summary>The points of one flight.</summary>
    public sealed class CameraPathSet
    {
        public Node[]? pathNode;
        public Vector3[] path = [];

        /// <summary>Takes the points' positions as they are now.</summary>
        public void initPath()
        {
            if (pathNode is not null)
                path = Array.ConvertAll(pathNode, point => point.Position);
        }
    }
}

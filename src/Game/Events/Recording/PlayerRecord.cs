/*
 * Answers the calls of an event race without recording or replaying: the ghost's methods do
 * nothing, and checkMyselfRank puts the player first whatever it is given.
 */
namespace Kerbline.Game.Events;

// TODO: the rest of it.
public sealed partial class PlayerRecord : Component
{
    public bool trackDataVerifyOk;
    public Node? opponentCarTrans;
    public float? downloadingProgress;

    public static PlayerRecord Instance => field ??= new();

    /// <summary>
    /// Success runs before this call returns, so callers must be ready for it by then.
    /// </summary>
    public void initOpponentData(Action success, Action failure) => success();

    public void initCar() { }

    public void updateStartState(bool state) { }

    public void setOpponentCarToStartPos() { }

    public void setOpponentCarShader(
        bool changeRoot,
        Color color,
        string? shader,
        bool setWheel,
        float destroyDelay
    ) { }

    public void updateOpponentCarColor(Color color, bool setWheel) { }

    public int checkMyselfRank(int nodeCount, int targetDis10) => 1;
}

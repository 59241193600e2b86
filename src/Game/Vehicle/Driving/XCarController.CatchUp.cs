namespace Kerbline.Game.Vehicle;

// Rivals adapt to the player: at intervals each takes one step up or down a ladder of small bonuses, or steps off it.
public sealed partial class XCarController
{
    private const float SpeedPerStep = 3;
    private const float AccelerationPerStep = 0.25f;
    private const float SteerAnglePerStep = 1;
    private const float FarFromPlayer = 150;

    public AiType AiType;
    public float adjustArugmentInterval = 3;

    /// <summary>The most steps in either direction.</summary>
    public int adjustArugmentCount = 10;

    private float adjustTimer;

    /// <summary>Steps taken; negative for a rival that holds back.</summary>
    public int adjustCount { get; private set; }

    public float extraSpeed => adjustCount * SpeedPerStep;
    public float extraAcceleration => adjustCount * AccelerationPerStep;
    public float extraSteerAngle => adjustCount * SteerAnglePerStep;

    public void setAIType(AiType type)
    {
        AiType = type;
        XGlobal.AiAdjustArugmentCountInfo limits = XGlobal.curMatchAiType switch
        {
            XGlobal.AiType.Crazy => XGlobal.ai_adjust_arugment_count_crazy_config,
            XGlobal.AiType.Normal => XGlobal.ai_adjust_arugment_count_normal_config,
            _ => XGlobal.ai_adjust_arugment_count_fool_config,
        };
        (adjustArugmentCount, adjustArugmentInterval) = type switch
        {
            AiType.Advanced => (limits.advancedValue, XGlobal.ai_adjust_arugment_interval_advanced_config),
            AiType.Follower => (limits.followerValue, XGlobal.ai_adjust_arugment_interval_follower_config),
            AiType.Middle => (limits.middleValue, XGlobal.ai_adjust_arugment_interval_middle_config),
            AiType.Lowest => (limits.lowestValue, XGlobal.ai_adjust_arugment_interval_lowest_config),
            _ => (adjustArugmentCount, adjustArugmentInterval),
        };
    }

    public void dynamticAdjustAIArguments()
    {
        if (!isAI || RaceScene.instance?.playerCarEngine is not { } player || player == this)
            return;

        float distance = Vector3.Distance(player.Node.Position, Node.Position);
        bool isBehind = rankIdx > player.rankIdx;
        bool isAhead = rankIdx < player.rankIdx;
        switch (AiType)
        {
            case AiType.Advanced:
                KeepNearPlayer(side: 1, isOnItsSide: isAhead, hasLapped: curLap > player.curLap, distance);
                break;
            case AiType.Lowest:
                KeepNearPlayer(side: -1, isOnItsSide: isBehind, hasLapped: curLap < player.curLap, distance);
                break;
            case AiType.Middle or AiType.Follower:
                adjustAIArugment(isBehind ? 1 : -1, false);
                break;
        }
    }

    /// <summary>Takes some steps while there is room in their direction, or else with reset drops all that were taken.</summary>
    public void adjustAIArugment(int level, bool reset)
    {
        if (reset && adjustCount != 0)
            adjustCount = 0;
        else if (Math.Sign(level) * adjustCount < adjustArugmentCount)
            adjustCount += level;
    }

    /// <summary>Holds a place just ahead of the player (side 1) or just behind (side -1).</summary>
    private void KeepNearPlayer(int side, bool isOnItsSide, bool hasLapped, float distance)
    {
        if (hasLapped || isOnItsSide && distance > FarFromPlayer)
            adjustAIArugment(-side, false);
        else if (!isOnItsSide || distance == 0)
            adjustAIArugment(side, false);
        else
            adjustAIArugment(0, true);
    }

    private void AdvanceCatchUp()
    {
        if (adjustTimer < adjustArugmentInterval)
        {
            adjustTimer += Step;
            return;
        }
        dynamticAdjustAIArguments();
        adjustTimer = 0;
    }
}

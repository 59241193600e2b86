/*
 * Compares the player's place in rankedCars with the car one place up, and hands that car's name,
 * position and distance to the Hud. ChooseCarAhead changes the target, StepCarAhead refreshes it
 * as physics steps pass, and both measure through calcFrontCarDis. A new target also waits for
 * showFrontCarDelay, which StepCarAhead runs down.
 */
namespace Kerbline.Game.Race;

// Which car the display marks as the one to catch, and how far ahead it is.
public sealed partial class RaceScene
{
    private const int StepsPerMarkerUpdate = 3;

    /// <summary>Cars less than this share of the lap's nodes apart are measured in a straight line.</summary>
    private const float StraightLineShare = 0.3f;

    private XCarController? frontCar;
    private float showFrontCarDelay = 5;
    /// <summary>
    /// Starts full, so the first step after the delay updates the marker at once; later updates
    /// come every third step.
    /// </summary>
    private int frontCarDisInterval = StepsPerMarkerUpdate;

    /// <summary>The car that the display's marker hangs over.</summary>
    public Node? MarkedCar => XGlobal.eventRacing ? eventOpponentCarTrans.OrNull() : frontCar?.Node;

    /// <summary>
    /// With no node in the current lap's list, the last one of the whole race stands for the car's
    /// place; before any node it is 0.
    /// </summary>
    private static int LastNodeOf(XCarController car) =>
        car.curLapDetectList is [.., var inLap] ? inLap
        : car.totalLapDetectList is [.., var inRace] ? inRace
        : 0;

    private void ChooseCarAhead()
    {
        int place = Array.IndexOf(rankedCars, playerCarEngine);
        if (place == 0)
        {
            frontCar = null;
            Hud?.resetFrontCar(false, "", Vector3.Zero, 0);
        }
        else if (showFrontCarDelay <= 0 && rankedCars[place - 1] != frontCar)
        {
            frontCar = rankedCars[place - 1];
            Hud?.resetFrontCar(true, frontCar.playerName, frontCar.Node.Position, (int)calcFrontCarDis(frontCar));
        }
    }

    private void StepCarAhead()
    {
        if (showFrontCarDelay > 0)
        {
            showFrontCarDelay -= Time.PhysicsStep;
            return;
        }
        if (++frontCarDisInterval < StepsPerMarkerUpdate)
            return;

        frontCarDisInterval = 0;
        if (frontCar is not null)
            Hud?.updateFrontCarTip(frontCar.Node.Position, (int)calcFrontCarDis(frontCar));
    }

    /// <summary>Metres along the track from the player to a car ahead.</summary>
    private float calcFrontCarDis(XCarController front)
    {
        XCarController player = playerCarEngine;
        int laps = front.curLap - player.curLap;
        (int playerNode, int frontNode) = (LastNodeOf(player), LastNodeOf(front));
        float playerOff = Vector3.Distance(player.Node.Position, NodeAt(playerNode));
        float frontOff = Vector3.Distance(front.Node.Position, NodeAt(frontNode));
        // The car ahead is in a later lap while the player, with at least three more nodes in its
        // list, is still finishing an earlier one.
        bool lineIsBetween = laps >= 1 && player.curLapDetectList.Count > front.curLapDetectList.Count + 2;
        bool isNear = Math.Abs(NodesAhead(playerNode, frontNode)) < StraightLineShare * roadSystem.pathNodes.Length;

        // With the line between them the lap difference counts one lap too many, so those cases
        // start out negative. On a 3000 m lap, with 2800 m from the front car's node to the
        // player's and offsets of 10 and 20, 10 - 2800 - 20 is -2810, and one lap added makes it
        // 190.
        float metres = (lineIsBetween, isNear) switch
        {
            (false, true) => Vector3.Distance(player.Node.Position, front.Node.Position),
            (false, false) => MathF.Abs(Walk(playerNode, frontNode) - playerOff + frontOff),
            _ when playerNode == frontNode => MathF.Abs(playerOff - frontOff) - roadSystem.splineLength,
            _ => frontOff - Walk(frontNode, playerNode) - playerOff,
        };
        metres += laps * roadSystem.splineLength;
        return metres < 0 ? 1 : metres;
    }

    /// <summary>Metres from one node to another in race direction.</summary>
    private float Walk(int from, int to)
    {
        float metres = 0;
        // The loop ends only at an index that GetNextIndex reaches; equal nodes give 0.
        for (int node = from; node != to; node = roadSystem.GetNextIndex(node))
            metres += roadSystem.GetPathNodeDirection(node).Length();
        return metres;
    }
}

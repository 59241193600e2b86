/*
 * Checks how a rival's top speed is adjusted to the player's lead or lag. One rival in a real race
 * scene is given a role, rank, distance and lap for each case, and dynamticAdjustAIArguments is
 * then called until its step count settles.
 */
using Kerbline.Content;
using Kerbline.Dev.Trials;

namespace Kerbline.Tests.Vehicle;

public class CatchUpTests
{
    [Fact]
    public void Each_role_steps_its_own_way_within_its_limit() =>
        Isolated.Run(() =>
        {
            GameContent.Install();
            RaceScene race = new Trial("Rio1") { Rivals = 1, Traffic = 0 }.Start(seed: 1);
            var (player, rival) = (race.playerCarEngine, race.aiCtrlList[0]);
            XGlobal.curMatchAiType = XGlobal.AiType.Crazy;
            // With the player second, rank 3 puts the rival behind and rank 1 ahead.
            player.rankIdx = 2;
            (AiType Role, int Rank, float Metres, int Laps, int Steps)[] cases =
            [
                (AiType.Advanced, 3, 50, 0, 5),
                (AiType.Advanced, 1, 50, 0, 0),
                (AiType.Advanced, 1, 151, 0, -5),
                (AiType.Advanced, 3, 50, 1, -5),
                (AiType.Follower, 3, 50, 0, 4),
                (AiType.Middle, 1, 50, 0, -3),
                (AiType.Lowest, 3, 151, 0, 2),
                (AiType.Lowest, 3, 50, 0, 0),
                (AiType.Lowest, 1, 50, 0, -2),
            ];

            // The cases share one rival, so a count left from the case before would show: the
            // second expects 0 right after a 5.
            foreach (var (role, rank, metres, laps, steps) in cases)
            {
                rival.setAIType(role);
                (rival.rankIdx, rival.curLap) = (rank, laps);
                rival.Node.Position = player.Node.Position + Vector3.Right * metres;
                // Twelve calls exceed the largest expected count of 5, so the limit is what stops
                // it.
                for (int i = 0; i < 12; i++)
                    rival.dynamticAdjustAIArguments();

                Assert.Equal((role, steps), (role, rival.adjustCount));
                // Each step is worth 3, so 5 steps add 15 and -3 take off 9.
                Assert.Equal(rival.originTopSpeed_ + 3 * steps, rival.topSpeed, 0.01f);
            }
        });
}

/*
 * Lets a seeded Monkey play for 180 seconds, on a new game and in mid career; a run fails by an
 * exception, not an assertion.
 */
namespace Kerbline.Tests.Soak;

public class SoakTests
{
    private const float Seconds = 180;

    [Fact]
    public void A_new_game_stands_up_to_random_taps_and_keys() =>
        Play.NewGame(game => new Monkey(game, seed: 1).PlayFor(Seconds));

    [Fact]
    public void So_does_a_game_in_mid_career() =>
        Play.NewGame(game =>
        {
            game.SkipToMidCareer();
            new Monkey(game, seed: 2).PlayFor(Seconds);
        });
}

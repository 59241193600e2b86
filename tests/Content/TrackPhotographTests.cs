using Kerbline.Content.Tracks;

namespace Kerbline.Tests.Content;

public class TrackPhotographTests
{
    private const int SnowManSlot = 2;

    /// <summary>
    /// The garage photographs every track ahead, but a city under snow only once the player has entered a snowman event
    /// there: its loading screen is the one screen that shows it.
    /// </summary>
    [Fact]
    public void The_garage_photographs_a_city_under_snow_only_for_the_snowman_event_entered() =>
        Play.NewGame(game =>
        {
            XGlobal global = XGlobal.instance;
            Snapshot[] usual = [.. global.roadPics.Select(track => Picture(track.sceneName))];
            Snapshot[] underSnow = [.. Enum.GetNames<City>().Select(city => Picture(XGlobal.InWinter(city)))];
            List<Snapshot> taken = [];
            Display.HasWindow = true;
            game.WaitsForWorkAhead = true;
            game.Stepped += TakeRequested;
            game.SkipIntroduction();

            game.Until(() => usual.All(taken.Contains), seconds: 600);
            game.Wait(10);
            Assert.Empty(underSnow.Intersect(taken));

            game.OpenEventHub();
            Assert.Equal(XGameConfigs.EventType.SnowMan, XGlobal.eventsMatchList[SnowManSlot].eType);
            game.EnterLobby(SnowManSlot);
            Snapshot raced = Picture(XGlobal.InWinter(XGlobal.eventsMatchList[SnowManSlot].City));
            game.Until(() => taken.Contains(raced), seconds: 600);
            game.Wait(10);
            Assert.Equal([raced], underSnow.Intersect(taken));

            // Stands in for the window, which takes each picture asked for.
            void TakeRequested()
            {
                while (Snapshot.TakeRequest() is { } picture)
                {
                    if (!usual.Contains(picture) && !underSnow.Contains(picture))
                        continue;
                    picture.BuildStage();
                    taken.Add(picture);
                }
            }
        });

    private static Snapshot Picture(string sceneOrCity) =>
        Assert.IsType<Snapshot>(XGlobal.instance.getCitySprite(sceneOrCity)?.Texture);
}

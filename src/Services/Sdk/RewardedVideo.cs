using System.Globalization;

namespace Kerbline.Services.Sdk;

/// <summary>
/// The one rewarded video that both advert stand-ins share: a short showcase of the game's own cars. It is paced as an
/// advert network paces its videos: the next is ready only a while after the last one was watched, and only so many
/// are watched in a day. What was watched is kept in the data folder, so a restart does not fill the day again.
/// </summary>
internal sealed class RewardedVideo
{
    private const float Seconds = 5;
    private const string FileName = "videos.json";
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>While what was watched cannot be written, it is tried again this often, as the save is.</summary>
    private const long RetrySeconds = 10;

    private readonly ISdkScreens _screens;
    private readonly ServiceSettings.VideoSettings _pacing;
    private readonly string _path;
    private State _state;
    private Action<bool>? _whenOver;

    /// <summary>When what was watched is next tried on the disk; 0 while the disk has it.</summary>
    private long _unwrittenUntil;

    public RewardedVideo(ISdkScreens screens, string folder, ServiceSettings.VideoSettings pacing)
    {
        (_screens, _pacing) = (screens, pacing);
        _path = Path.Combine(folder, FileName);
        _state =
            OwnFile.ReadWritten<State>(folder, FileName, "The count of videos watched starts again.") ?? new("", 0, 0);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether a video would play now.</summary>
    public bool IsReady => !IsPlaying && !IsUsedUpToday && !IsPausing;

    /// <summary>No video plays again before the day is over, unlike in the pause after one.</summary>
    public bool IsUsedUpToday => WatchedToday >= _pacing.PerDay;

    /// <summary>Seconds until the pause after the last video is over: 0 when none runs, or when its end brings no video.</summary>
    public long PauseSecondsLeft => IsPausing && !IsUsedUpToday ? _pacing.PauseSeconds - SinceLastWatched : 0;

    /// <summary>A clock turned back does not hold the videos back.</summary>
    private bool IsPausing => SinceLastWatched is var since && since >= 0 && since < _pacing.PauseSeconds;

    private long SinceLastWatched => WallClock.UnixSeconds - _state.LastWatched;

    private static string Today => WallClock.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    private int WatchedToday => _state.Day == Today ? _state.Watched : 0;

    public void Play()
    {
        IsPlaying = true;
        _screens.PlayVideo(Seconds, End);
    }

    /// <param name="listener">Told once whether the video was watched to its end.</param>
    public void WhenOver(Action<bool> listener) => _whenOver += listener;

    private void End(bool watched)
    {
        if (watched)
            Count();
        var listeners = _whenOver;
        (_whenOver, IsPlaying) = (null, false);
        listeners?.Invoke(watched);
    }

    /// <summary>Only a video watched to its end counts: one that was closed early paid nothing.</summary>
    private void Count()
    {
        _state = new(Today, WatchedToday + 1, WallClock.UnixSeconds);
        bool writing = _unwrittenUntil > 0;
        if (!Write() && !writing)
            GameLoop.Post(WriteWhenRoom);
    }

    /// <summary>
    /// A video watched while the disk is full counts in this run all the same; it is written once there is room, so that
    /// a restart does not give the day's videos back.
    /// </summary>
    private void WriteWhenRoom()
    {
        if (_unwrittenUntil == 0 || (WallClock.UnixSeconds >= _unwrittenUntil && Write()))
            return;
        GameLoop.Post(WriteWhenRoom);
    }

    /// <summary>Writes the whole count as it stands, so that writing it again counts nothing twice.</summary>
    private bool Write()
    {
        string text = Json.Write(
            new JsonObject
            {
                ["day"] = _state.Day,
                ["watched"] = _state.Watched,
                ["lastWatched"] = _state.LastWatched,
            }
        );
        bool written = Disk.Try("What videos were watched could not be kept:", () => WholeFile.Write(_path, text));
        _unwrittenUntil = written ? 0 : WallClock.UnixSeconds + RetrySeconds;
        return written;
    }

    /// <param name="LastWatched">When the last video ended, in Unix seconds.</param>
    private sealed record State(string Day, int Watched, long LastWatched);
}

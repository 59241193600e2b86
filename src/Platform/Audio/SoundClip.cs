using System.Collections.Concurrent;

namespace Kerbline.Platform.Audio;

/// <summary>A named sound of known length whose samples are made only when something is about to hear them.</summary>
public sealed class SoundClip
{
    /// <summary>Frames a second, of every clip and of the mixer.</summary>
    public const int SampleRate = 44_100;

    /// <summary>Longer clips are music, which takes much memory and may start a moment late.</summary>
    private const float LongestPrefetched = 10;

    private static readonly Lazy<BlockingCollection<SoundClip>> Backlog = new(StartBacklogWorker);

    private readonly Lazy<short[]> _samples;
    private int _requested;

    /// <param name="render">Makes the interleaved samples, -1 to 1. It may run on any thread.</param>
    public SoundClip(string name, float length, Func<float[]> render, int channels = 1)
    {
        Name = name;
        Length = length;
        Channels = channels;
        _samples = new(() => Quantise(render()));
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>Whether its end was made to join its start.</summary>
    public bool Loops { get; init; }

    /// <summary>Whether reading <see cref="Samples"/> would return at once.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>The interleaved samples. Blocks until they are made.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

    /// <summary>Starts making the samples now, off the calling thread.</summary>
    public void Request()
    {
        if (!IsReady && Interlocked.Exchange(ref _requested, 1) == 0)
            Task.Run(Render);
    }

    /// <summary>Queues a short clip for one background thread, so that a set warms up without crowding the game.</summary>
    public void Prefetch()
    {
        if (!IsReady && Length <= LongestPrefetched)
            Backlog.Value.Add(this);
    }

    private void Render()
    {
        try
        {
            _ = _samples.Value;
        }
        catch (Exception error)
        {
            GameLoop.Post(() => Log.Error($"Making the sound '{Name}'", error));
        }
    }

    private static short[] Quantise(float[] source)
    {
        var result = new short[source.Length];
        for (var i = 0; i < source.Length; i++)
            result[i] = (short)MathF.Round(Math.Clamp(source[i], -1, 1) * short.MaxValue);
        return result;
    }

    private static BlockingCollection<SoundClip> StartBacklogWorker()
    {
        var backlog = new BlockingCollection<SoundClip>();
        var worker = new Thread(() =>
        {
            foreach (var clip in backlog.GetConsumingEnumerable())
                clip.Render();
        })
        {
            Name = "Sound synthesis",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
        return backlog;
    }
}

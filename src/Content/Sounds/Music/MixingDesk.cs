namespace Kerbline.Content.Sounds;

/// <summary>A stereo loop being mixed. Whatever rings past its end comes round to its start, so it always joins.</summary>
internal sealed class MixingDesk(float seconds)
{
    private const float Loudness = 0.19f;
    private const float Ceiling = 0.92f;
    private const float DuckSeconds = 0.2f;
    private const float DuckAttack = 0.04f;
    private const float EchoFeedback = 0.42f;
    private const float RoomSize = 0.86f;
    private const int RoomSpread = 31;

    /// <summary>How much of the loop's end the echo and the room hear before its start.</summary>
    private const float RunUpSeconds = 4;

    private readonly float[] _stereo = new float[2 * Signal.Frames(seconds)];
    private readonly float[] _send = new float[Signal.Frames(seconds)];

    /// <param name="pan">-1 left to 1 right.</param>
    /// <param name="space">The share sent to the echo and the room.</param>
    public void Place(Signal sound, float time, float gain, float pan, float space)
    {
        var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
        var frame = Signal.Frames(time) % _send.Length;
        foreach (var sample in sound.Samples)
        {
            _stereo[2 * frame] += sample * left;
            _stereo[2 * frame + 1] += sample * right;
            _send[frame] += sample * gain * space;
            if (++frame == _send.Length)
                frame = 0;
        }
    }

    /// <summary>Dips what has been placed so far, making room for a kick.</summary>
    public void Duck(float time, float depth)
    {
        var length = Signal.Frames(DuckSeconds);
        for (var i = 0; i < length; i++)
        {
            var progress = i / (float)length;
            var gain = 1 - depth * MathF.Min(progress / DuckAttack, 1) * (1 - progress);
            var frame = (Signal.Frames(time) + i) % _send.Length;
            _stereo[2 * frame] *= gain;
            _stereo[2 * frame + 1] *= gain;
        }
    }

    /// <summary>Adds the echo and the room, and brings the mix to the loudness that all tracks share.</summary>
    public float[] Master(float echoSeconds)
    {
        AddSpace(Signal.Frames(echoSeconds));
        var power = 0.0;
        foreach (var sample in _stereo)
            power += sample * sample;
        var gain = Loudness / (float)Math.Sqrt(power / _stereo.Length);
        foreach (ref var sample in _stereo.AsSpan())
            sample = Ceiling * MathF.Tanh(sample * gain / Ceiling);
        return _stereo;
    }

    private void AddSpace(int echoFrames)
    {
        Reverb leftRoom = new(RoomSize, 0);
        Reverb rightRoom = new(RoomSize, RoomSpread);
        var echoes = new (float Left, float Right)[echoFrames];
        var runUp = Math.Min(Signal.Frames(RunUpSeconds), _send.Length);
        for (var i = -runUp; i < _send.Length; i++)
        {
            var frame = i < 0 ? i + _send.Length : i;
            ref var slot = ref echoes[(i + runUp) % echoFrames];
            var heard = slot;
            // Each repeat crosses to the other side.
            slot = ((_send[frame] + heard.Right) * EchoFeedback + Reverb.Floor, heard.Left * EchoFeedback);
            var left = heard.Left + leftRoom.Next(_send[frame]);
            var right = heard.Right + rightRoom.Next(_send[frame]);
            if (i < 0)
                continue;
            _stereo[2 * frame] += left;
            _stereo[2 * frame + 1] += right;
        }
    }
}

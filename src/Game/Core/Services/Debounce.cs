namespace Kerbline.Game.Core;

/// <summary>Lets a press through only when the last one that it let through is some real time ago.</summary>
public sealed class Debounce(float seconds)
{
    private float _openAt;

    public bool Accept()
    {
        if (Time.RealNow < _openAt)
            return false;

        _openAt = Time.RealNow + seconds;
        return true;
    }
}

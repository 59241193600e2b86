namespace Kerbline.Game.Race;

/// <summary>Blurs the race, which drives on, for as long as its node is shown.</summary>
public sealed class BlurBehind : Component
{
    protected override void OnEnable() => Tween.Value(this, 0, 1, Motions.EnterSeconds, blur => Display.Blur = blur);

    protected override void OnDisable()
    {
        Tween.KillAll(this);
        Display.Blur = 0;
    }
}

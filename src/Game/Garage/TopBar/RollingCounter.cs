namespace Kerbline.Game.Garage;

/// <summary>A balance that counts up or down to its new value, flashing as it sets off.</summary>
public sealed class RollingCounter : Component
{
    private const int RollFrames = 50;
    private const float SwellScale = 1.2f;
    private const float SwellTime = 0.2f;

    private float _shown;
    private int _target;
    private int _framesLeft;

    /// <param name="balance">A balance piece of the theme.</param>
    public RollingCounter(Node balance) => balance.Add(this);

    /// <summary>Where rewards fly to.</summary>
    public Vector3 IconPosition => Node.Child("Icon").Box.Center;

    private Label Label => Node.Child<Label>("Num");

    public void Show(int value)
    {
        (_shown, _target, _framesLeft) = (value, value, 0);
        Label.Show(value);
    }

    public void RollTo(int value)
    {
        Show(_target);
        if (value == _target)
            return;

        Label.Color = value > _target ? Palette.Gold : Palette.Bad;
        (_target, _framesLeft) = (value, RollFrames);
        Node figure = Label.Node;
        Tween.KillAll(figure);
        figure
            .ScaleTo(SwellScale, SwellTime)
            .Then(() => figure.ScaleTo(1, SwellTime).Then(() => Label.Color = Palette.Text));
    }

    protected override void OnFrame()
    {
        if (_framesLeft == 0)
            return;

        _shown += (_target - _shown) / _framesLeft--;
        Label.Show(_framesLeft == 0 ? _target : (int)_shown);
    }
}

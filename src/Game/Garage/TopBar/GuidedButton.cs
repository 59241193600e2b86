namespace Kerbline.Game.Garage;

/// <summary>A button that wears a padlock, and refuses clicks, until a guide has introduced it.</summary>
public sealed class GuidedButton : Component
{
    private readonly Node _padlock;

    public GuidedButton(Node button, string padlockName)
    {
        Node icon = Theme.Icon("Icon", Icons.Lock, 20).At(Anchor.TopRight, -6, -6);
        _padlock = button.AddChild(Theme.Group(padlockName, icon).Fill().With(new TipHelper()).Hidden());
        button.Add(this);
    }

    public bool Locked
    {
        get => _padlock.IsActive;
        set
        {
            _padlock.SetActive(value);
            Node.Require<Control>().Interactable = !value;
        }
    }
}

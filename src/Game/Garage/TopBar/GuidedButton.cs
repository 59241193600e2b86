namespace Kerbline.Game.Garage;

/// <summary>A button that wears a padlock, and refuses clicks, until a guide has introduced it.</summary>
public sealed class GuidedButton : Component
{
    private const float PadlockSize = 20;

    /// <summary>Covers the button, to answer a click with a word on why nothing happens.</summary>
    private readonly Node _catcher;
    private readonly Node _padlock;

    public GuidedButton(Node button, string padlockName)
    {
        // Beside the words of a button, in a place of its own, so that it covers no letter in any language; on a
        // button that is an icon alone, in its corner.
        bool hasWords = button.Find("Text") is not null;
        Node icon = Theme.Icon("Padlock", Icons.Lock, PadlockSize);
        _padlock = hasWords ? button.AddChild(icon.Hidden()) : icon.At(Anchor.TopRight, -6, -6);
        _catcher = button.AddChild(
            Theme.Group(padlockName, hasWords ? [] : [_padlock]).Fill().With(new TipHelper()).Hidden()
        );
        button.Add(this);
    }

    public bool Locked
    {
        get => _catcher.IsActive;
        set
        {
            _catcher.SetActive(value);
            _padlock.SetActive(value);
            Node.Require<Control>().Interactable = !value;
        }
    }
}

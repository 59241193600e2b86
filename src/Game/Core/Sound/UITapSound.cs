namespace Kerbline.Game.Core;

/// <summary>Gives the control on its node a sound of its own in place of the usual tick.</summary>
public sealed class UITapSound : Component
{
    public string tapSoundName = InterfaceSounds.Tap;
    public bool forcePlay;

    /// <summary>Whether it is heard only while <see cref="btn"/> is interactable.</summary>
    public bool useButtonInteractable;
    public Button? btn;

    protected override void OnEnable()
    {
        Control control = Node.Require<Control>();
        control.Sound = null;
        control.Tapped += Play;
    }

    protected override void OnDisable() => Node.Get<Control>()?.Tapped -= Play;

    private void Play()
    {
        if (!useButtonInteractable || btn.OrNull() is { Interactable: true })
            AudioPlayer.Instance.playSound(tapSoundName, forcePlay);
    }
}

namespace Kerbline.Game.Core;

/// <summary>Shows a background elsewhere in the tree for as long as its own node is shown.</summary>
public sealed class ShowUIBg : Component
{
    public Node? bg;

    protected override void OnEnable() => bg?.SetActive(true);

    protected override void OnDisable() => bg?.SetActive(false);
}

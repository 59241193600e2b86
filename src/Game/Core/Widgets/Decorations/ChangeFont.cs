namespace Kerbline.Game.Core;

/// <summary>Gives every label below a node another face, once.</summary>
public sealed class ChangeFont : Component
{
    public Node? changeFontRoot;
    public FontFace? newFont;

    /// <summary>How many labels have been changed.</summary>
    public int cout { get; private set; }

    public void changeFont() => findFontText(changeFontRoot);

    public void findFontText(Node? trans)
    {
        if (trans is null || newFont is not { } face)
            return;

        foreach (Label label in trans.GetAllInChildren<Label>())
        {
            label.Face = face;
            Log.Error($"fuck {++cout}");
        }
    }

    protected override void OnStart()
    {
        Enabled = false;
        changeFont();
    }
}

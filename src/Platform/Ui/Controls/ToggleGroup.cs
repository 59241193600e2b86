namespace Kerbline.Platform.Ui;

/// <summary>Keeps at most one of the toggles below its node on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; set; }

    private IEnumerable<Toggle> Members => Node.GetAllInChildren<Toggle>().Where(toggle => toggle.Group == this);

    public void SwitchOffAllBut(Toggle? kept)
    {
        foreach (Toggle toggle in Members.Where(toggle => toggle != kept))
            toggle.IsOn = false;
    }
}

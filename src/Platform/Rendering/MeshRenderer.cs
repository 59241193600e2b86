namespace Kerbline.Platform.Rendering;

/// <summary>Shows a mesh in one material at its node.</summary>
public sealed class MeshRenderer : Visual
{
    private static readonly Material Plain = new("Plain");

    public Mesh? Mesh { get; set; }

    /// <summary>The material, which other renderers and clones may share.</summary>
    public Material Material { get; set; } = Plain;

    /// <summary>The material, copied first if it is shared, so that a change shows on this renderer alone.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (Material.Owner != this)
            {
                Material = Material.Copy();
                Material.Owner = this;
            }
            return Material;
        }
    }

    /// <summary>Whether it throws a shadow in the key light. Blended and unlit materials and floors never do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Nearer than this it is left out: with <see cref="Visual.DrawDistance"/>, a coarse mesh takes over from a fine one.</summary>
    public float DrawFrom { get; set; }

    /// <summary>Whether a camera saw it in the frame drawn last.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The box around it in world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);

    /// <summary>Raised with true when the first camera sees it, and with false when the last one loses it.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>Called by whoever draws the frame.</summary>
    public void ReportVisibility(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        VisibilityChanged?.Invoke(visible);
    }

    protected override void OnCreate() => IsVisible = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        ReportVisibility(false);
    }
}

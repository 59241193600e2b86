using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>The car that a dialog is about, beside its figures.</summary>
internal sealed class CarShowcase
{
    /// <summary>The width of a dialog that holds it.</summary>
    public const float DialogWidth = 1040;

    private readonly CarStatsPanel _stats = new("CarArgument");

    public CarShowcase() => Node = Row("Showcase", 16, _stats.Node.Backed(Skins.Well), Stand.Node);

    public Node Node { get; }
    public CarStand Stand { get; } = new("Car", 648);

    public void Show(int carIdx)
    {
        _stats.Show(XUser.instance.GetCarData(carIdx));
        Stand.Show(carIdx);
    }
}

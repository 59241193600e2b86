using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>A poster in the hub's row, with details that unfold to its right while the other posters make room.</summary>
public sealed class FoldOutPanel : Component
{
    private const float DetailsWidth = 280;
    private const float FoldSeconds = 0.22f;

    private readonly Node _drawer;
    private readonly Node _frame;
    private readonly Node _mainButton;

    /// <param name="mainButton">The poster's button, which is the screen's main action while the panel is open.</param>
    public FoldOutPanel(string name, Node poster, Node mainButton, Node details)
    {
        _mainButton = mainButton;
        _drawer = Group("EventRewards", details.Width(DetailsWidth).Tall().At(Anchor.Right))
            .Width(0)
            .Clipping()
            .Hidden();
        _frame = SelectionFrame("Selected").Hidden();
        Row(name, 0, poster.Width(0).Tall().Grow(), _drawer, _frame)
            .Width(0)
            .Tall()
            .Grow()
            .Backed(Skins.Panel)
            .With(this);
    }

    public bool IsOpen
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _frame.SetActive(value);
            _mainButton.Backed(value ? Skins.Orange : Skins.Steel).Keyed(value ? [Key.Enter] : []);
            Tween.KillAll(this);
            Tween.Value(this, _drawer.Box.Extent.X, value ? DetailsWidth : 0, FoldSeconds, Unfold);
        }
    }

    private void Unfold(float width)
    {
        Node.Width(width);
        _drawer.Width(width).SetActive(width > 0);
    }
}

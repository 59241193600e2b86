namespace Kerbline.Game.Core;

/// <summary>A row of stars, lit from the left.</summary>
public sealed class StarRow : Component
{
    public int Lit
    {
        get;
        set
        {
            field = value;
            foreach ((int index, Node star) in Node.Children.Index())
                star.SetActive("On", index < value);
        }
    }
}

/*
 * Sets the list's content position from a frame counter, so the distance moved depends on the
 * number of frames and not on time.
 */
namespace Kerbline.Game.Core;

/// <summary>Moves a recycling list on by a fixed step each frame.</summary>
public sealed class ListAutoScrollTest : Component
{
    public RecyclingList? scrollRect;
    public bool vertical = true;
    public bool horizontal;
    public float scrollYSpeed = 18;
    public float scrollXSpeed = 18;
    public int posIdx;

    protected override void OnFrame()
    {
        if (scrollRect is null)
            return;

        // Moves only when exactly one direction is chosen. At posIdx 10 and speed 18 the content
        // stands at 180.
        if (vertical != horizontal)
            scrollRect.Content.Position =
                (vertical ? new Vector2(0, scrollYSpeed) : new Vector2(scrollXSpeed, 0)) * posIdx;
        posIdx++;
    }
}

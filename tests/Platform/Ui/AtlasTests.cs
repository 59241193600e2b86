/*
 * Checks that atlas pages filled by one scene are given up after the next has loaded and been
 * drawn, except for one that is used again. The pages are read from the batches of a UiFrame, so
 * Gui.Draw has to run before each look.
 */
using SkiaSharp;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Platform;

public class AtlasTests
{
    [Fact]
    public void A_new_scene_gives_back_every_page_but_the_first() =>
        Isolated.Run(() =>
        {
            // Each fills most of a page, so that the two need a page apiece.
            Sprite Poster(SKColor color) => Sprite.Scalable(new(1200), canvas => canvas.Clear(color));
            // Undoes the interface scale, so that each picture covers 1200 pixels, the size its
            // sprite was made for.
            float side = 1200 / Gui.Scale;
            var frame = new UiFrame();
            Stage.Show(
                Picture("Red", Poster(SKColors.Red), side, side).At(Anchor.Left),
                Picture("Blue", Poster(SKColors.Blue), side, side).At(Anchor.Right)
            );
            Gui.Draw(frame);
            AtlasPage[] before = PagesOf(frame);
            Assert.Equal(2, before.Length);

            Scene.Register("Next", _ => { });
            Scene.Load("Next");
            Stage.Show(Picture("Green", Poster(SKColors.Green), side, side));
            Gui.Draw(frame);

            AtlasPage after = Assert.Single(PagesOf(frame));
            // Green is as large as the others, so it fits on an old page only if that page was
            // emptied first.
            Assert.Contains(after, before);
            Assert.False(after.IsRetired);
            Assert.True(before.Single(page => page != after).IsRetired);
        });

    private static AtlasPage[] PagesOf(UiFrame frame) =>
        [.. frame.Batches.ToArray().Select(batch => batch.Page).OfType<AtlasPage>().Distinct()];
}

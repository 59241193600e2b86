/*
 * Builds the gate at distance 0 that carries the EndFlag item. Its hidden "display" child holds
 * two banners that share one mesh and one place and differ only in their texture, so they would
 * cover each other if both were shown.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The trigger that counts laps, with the banners it shows on the start gantry.</summary>
internal static class FinishLine
{
    private static readonly Vector3 BannerCentre = new(0, 9.2f, -1.1f);

    public static Node Build(Course course)
    {
        var line = RoadColliders.Gate("EndFlag", course.At(0));
        var banner = new MeshBuilder().Panel(BannerCentre, Vector3.Right * 12, Vector3.Up * 1.5f).Build("Banner");
        var display = line.AddChild("display").Hidden();
        display.AddMesh("LAP2", banner, Material.Unlit(Color.White, RoadArt.Banner("race.banner.lap2")));
        display.AddMesh("FINISH", banner, Material.Unlit(Color.White, RoadArt.Banner("race.banner.finish")));
        return line.With(new Item { iType = Item.ItemType.EndFlag });
    }
}

/*
 * Draws lists of meshes, each with a shader variant chosen from what its material needs and which
 * shadow maps can reach it. Draw keeps the order it is given and, whenever the material or shadow
 * flags change, has Use set up the shader and its textures and SetState the culling, depth and
 * blending. ShadowMap.Update must have run first, since the maps are expected to be drawn and
 * bound. Culling, blending and the depth mask stay as the last material left them.
 */
namespace Kerbline.Desktop.Graphics;

/// <summary>What surface.frag can do. Each material gets a variant with no more than it needs.</summary>
[Flags]
internal enum SurfaceFeatures
{
    Matt = 0,
    Unlit = 1 << 0,
    Glossy = 1 << 1,
    Paint = 1 << 2,
    Glass = 1 << 3,
    Chrome = 1 << 4,
    Wet = 1 << 5,
    Mirror = 1 << 6,
    Textured = 1 << 7,
    EmissionMap = 1 << 8,
    Decal = 1 << 9,
    AlphaCut = 1 << 10,
    Blended = 1 << 11,
    Gauge = 1 << 12,
    TwoSided = 1 << 13,
    SceneryShadow = 1 << 14,
    PropShadow = 1 << 15,
    Ground = 1 << 16,
    Turning = 1 << 17,
}

/// <summary>The texture units of surface.frag.</summary>
internal static class Unit
{
    /// <summary>
    /// SurfacePainter fills units 0 to 3 as materials need them, and ShadowMap.Update binds the two
    /// shadow units. SkyPainter.Draw also puts its dome on unit 0, replacing any texture there.
    /// </summary>
    public const int Texture = 0;
    public const int Emission = 1;
    public const int Decal = 2;
    public const int Surroundings = 3;
    public const int SceneryShadow = 4;
    public const int PropShadow = 5;
    public const int Mirror = 6;
    public const int WetGround = 7;
    public const int Noise = 8;
}

/// <summary>Draws lists of meshes in their materials.</summary>
internal sealed class SurfacePainter(GpuResources resources)
{
    private const float DryGloss = 0.3f;

    /// <summary>Asks for a finer mipmap on ground, which is always seen at a slant and would turn to mush.</summary>
    private const float GroundSharpening = -1.25f;

    private readonly ShaderVariants<SurfaceFeatures> _shaders = new("surface.vert", "surface.frag");

    /// <summary>How many triangles have been drawn, ever.</summary>
    public long Triangles { get; private set; }

    /// <summary>
    /// The bound is strict, so a road with a gloss of exactly 0.3 is dry.
    /// </summary>
    public static bool IsWet(Material material) => material is { Surface: Surface.Road, Gloss: > DryGloss };

    /// <param name="shadows">The shadow maps that are bound.</param>
    /// <param name="propShadow">The fine map, which most of the city lies beyond.</param>
    public void Draw(
        ReadOnlySpan<DrawItem> items,
        in View view,
        SurfaceFeatures shadows,
        ShadowMap propShadow,
        GpuTexture surroundings
    )
    {
        // This only sets the amounts. SetState switches the offset on for materials that lie on a
        // surface, whose depth must differ from that of what is beneath.
        Gl.PolygonOffset(-1, -4);
        Material? current = null;
        SurfaceFeatures currentShadows = 0;
        ShaderProgram? shader = null;
        foreach (ref readonly DrawItem item in items)
        {
            SurfaceFeatures itemShadows = ShadowsOn(item, shadows, propShadow);
            // Neighbours with equal material and shadow flags share one set-up, so a list grouped
            // by material switches least. The null shader forces a set-up for the first item.
            if (shader is null || item.Material != current || itemShadows != currentShadows)
            {
                (current, currentShadows) = (item.Material, itemShadows);
                // Whatever has no renderer is a billboard.
                Texture? texture = current.Texture ?? (item.Renderer is null ? Billboards.SoftDot : null);
                shader = Use(current, texture, itemShadows, surroundings);
                SetState(current, view, twoSided: current.DoubleSided || item.Renderer is null);
            }

            Matrix4x4 toWorld = item.Renderer?.Node.WorldMatrix ?? Matrix4x4.Identity;
            // A negative scale and a mirror view each reverse the winding, and together they
            // cancel out: a mesh scaled by -1 on X is inside out in a plain view but not in the
            // mirror's.
            bool insideOut = toWorld.GetDeterminant() < 0 != view.MirrorHeight is not null;
            Gl.FrontFace(insideOut ? GLEnum.Ccw : GLEnum.CW);
            shader.SetMatrix(toWorld);
            resources.Of(item.Mesh).Draw(item.Mesh, item.First, item.Triangles);
            Triangles += item.Triangles;
        }
        Gl.Disable(GLEnum.PolygonOffsetFill);
    }

    /// <summary>
    /// The maps that may shade an item. Off the fine map a look-up only costs time, which on a software renderer is
    /// most of a frame's. A card turned to the camera looks up from further off, and ground softens the wide map's
    /// edges only along with the fine one, so both keep it.
    /// </summary>
    private static SurfaceFeatures ShadowsOn(in DrawItem item, SurfaceFeatures shadows, ShadowMap propShadow)
    {
        if (
            (shadows & SurfaceFeatures.PropShadow) == 0
            || item is not { Renderer: { } renderer, Material: var material }
        )
            return shadows;
        bool keeps = material.TurnsToCamera || material.Surface is Surface.Road or Surface.MirrorFloor;
        // Only the fine map's bit is cleared. Reaches goes by the map as last drawn, so an
        // outdated map would drop the wrong items.
        return keeps || propShadow.Reaches(renderer.Bounds) ? shadows : shadows & ~SurfaceFeatures.PropShadow;
    }

    private static SurfaceFeatures FeaturesOf(Material material, SurfaceFeatures shadows)
    {
        SurfaceFeatures features = material.Surface switch
        {
            Surface.Unlit => SurfaceFeatures.Unlit,
            Surface.CarPaint => SurfaceFeatures.Paint,
            Surface.Glass => SurfaceFeatures.Glass,
            Surface.Chrome => SurfaceFeatures.Chrome,
            Surface.MirrorFloor => SurfaceFeatures.Ground | SurfaceFeatures.Mirror,
            Surface.Road => SurfaceFeatures.Ground | When(IsWet(material), SurfaceFeatures.Wet),
            _ => When(material.Gloss > 0, SurfaceFeatures.Glossy),
        };
        // Unlit materials take neither shadows nor TwoSided. The test works only while no other
        // flag has been joined on: with Decal already added, an unlit material would no longer
        // equal Unlit and would gain shadows.
        if (features != SurfaceFeatures.Unlit)
            features |= shadows | When(material.DoubleSided, SurfaceFeatures.TwoSided);

        return features
            | When(material.EmissionMap is not null, SurfaceFeatures.EmissionMap)
            | When(material.Decal is not null, SurfaceFeatures.Decal)
            | When(material.Blend == Blend.AlphaCut, SurfaceFeatures.AlphaCut)
            | When(material.IsBlended, SurfaceFeatures.Blended)
            | When(material.TurnsToCamera, SurfaceFeatures.Turning)
            | When(material.Fill < 1, SurfaceFeatures.Gauge);
    }

    private static SurfaceFeatures When(bool condition, SurfaceFeatures feature) => condition ? feature : 0;

    private static void SetState(Material material, in View view, bool twoSided)
    {
        Switch(GLEnum.CullFace, !twoSided);
        Switch(GLEnum.DepthTest, !material.AlwaysOnTop);
        Switch(GLEnum.PolygonOffsetFill, material.LiesOnSurface);
        Switch(GLEnum.Blend, material.IsBlended);
        // Blended surfaces leave no depth behind, so they cannot hide things drawn after them.
        Gl.DepthMask(!material.IsBlended);
        // Source colour is added whole, so it must come already multiplied by its alpha. In a
        // cut-out picture alpha gathers cover: 0.5 over 0.5 gives 0.75. Elsewhere alpha is glow,
        // which the surface only dims: 0.8 under 0.5 becomes 0.4.
        if (material.Blend == Blend.Additive)
            Gl.BlendFunc(GLEnum.One, GLEnum.One);
        else if (material.IsBlended)
            Gl.BlendFuncSeparate(
                GLEnum.One,
                GLEnum.OneMinusSrcAlpha,
                view.IsCutOut ? GLEnum.One : GLEnum.Zero,
                GLEnum.OneMinusSrcAlpha
            );
    }

    private ShaderProgram Use(Material material, Texture? texture, SurfaceFeatures shadows, GpuTexture surroundings)
    {
        ShaderProgram shader = _shaders[
            FeaturesOf(material, shadows) | When(texture is not null, SurfaceFeatures.Textured)
        ];
        shader.Use();
        // Dropping whole tiles keeps the offset small as time grows, and a repeating texture looks
        // the same without them. A scroll of 0.3 at time 10.5 gives 3.15, kept as 0.15; -3.15
        // becomes -0.15.
        Vector2 slide = material.UvScroll * Time.Now;
        Vector2 offset = material.UvOffset + new Vector2(slide.X % 1, slide.Y % 1);
        shader.SetArgs(
            material.Color.ToVector4(),
            new Vector4(material.UvScale, offset.X, offset.Y),
            new Vector4(material.Gloss, material.Glow, material.EmissionStrength, material.Fill),
            new Vector4(
                material.Fogged ? 1 : 0,
                material.Blend == Blend.Additive ? 1 : 0,
                material.Surface == Surface.Road ? GroundSharpening : 0,
                0
            ),
            material.DecalColor.ToVector4()
        );

        Bind(texture, Unit.Texture);
        Bind(material.EmissionMap, Unit.Emission);
        Bind(material.Decal, Unit.Decal);
        ((material.Reflection is { } cube ? resources.Of(cube) : null) ?? surroundings).Bind(Unit.Surroundings);
        return shader;
    }

    /// <summary>
    /// On null the unit keeps its earlier texture, but the chosen variant then lacks the flag for
    /// that map.
    /// </summary>
    private void Bind(Texture? texture, int unit)
    {
        if (texture is not null)
            resources.Of(texture).Bind(unit);
    }
}

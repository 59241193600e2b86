using System.Runtime.CompilerServices;

namespace Kerbline.Desktop.Graphics;

/// <summary>
/// The depths of things as the key light sees them, over a square ahead of the camera. There are two: scenery stands
/// still, so its wide map is redrawn only now and then; cars and other props get a fine map near the camera each frame.
/// </summary>
internal sealed class ShadowMap(GpuResources resources, bool forScenery)
{
    /// <summary>What has a box with a longer diagonal than this, in metres, is scenery.</summary>
    private const float LargestProp = 9;

    /// <summary>How far along the light the map reaches each way, in its own half widths.</summary>
    private const float Reach = 4;

    /// <summary>The scenery map is redrawn when its ideal place has moved by this share of its half width.</summary>
    private const float Slack = 0.15f;

    /// <summary>How far past its box a surface may look the map up: it looks a little off itself, towards the light.</summary>
    private const float LookUpMargin = 1;

    private const float PropShare = 0.16f;
    private const float SmallestPropRadius = 5;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly ShaderVariants<SurfaceFeatures> _shaders = new("shadow.vert", "shadow.frag");
    private readonly RenderTarget _target = RenderTarget.ForShadows(forScenery ? 2048 : 1024);
    private (Vector3 Sun, float Radius, int Casters) _drawnFor;
    private Vector3 _center;
    private bool _holdsCasters;
    private Frustum _reach;

    /// <summary>From the world to a place on the map and a depth.</summary>
    public Matrix4x4 FromWorld { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>Whether a surface in this box may find itself on the map as last drawn; beyond it, the map shades nothing.</summary>
    public bool Reaches(in Bounds box) => _reach.Intersects(box.Grown(LookUpMargin));

    /// <summary>
    /// Brings the map up to date for a view and binds it. Says whether anything casts a shadow on it: an empty map,
    /// such as the showroom's scenery map, need not be sampled by every lit pixel.
    /// </summary>
    public bool Update(in View view, ReadOnlySpan<Visual> visuals)
    {
        float distance = view.Atmosphere.ShadowDistance;
        float radius = forScenery ? distance : MathF.Max(distance * PropShare, SmallestPropRadius);
        Vector3 center = view.Eye + view.Forward * radius * (forScenery ? 0.6f : 0.85f);
        var state = (view.Atmosphere.SunDirection, radius, forScenery ? Fingerprint(view, visuals) : 0);
        if (!forScenery || state != _drawnFor || Vector3.Distance(center, _center) > radius * Slack)
        {
            (_drawnFor, _center) = (state, center);
            _holdsCasters = Draw(LightProjection(view.Atmosphere.SunDirection, radius), view, visuals);
        }
        _target.Picture.Bind(forScenery ? Unit.SceneryShadow : Unit.PropShadow);
        return _holdsCasters;
    }

    private bool Casts(MeshRenderer renderer) =>
        renderer
            is {
                CastsShadow: true,
                Material: { IsBlended: false, Surface: not (Surface.Unlit or Surface.Road or Surface.MirrorFloor) },
                Mesh: { TriangleCount: > 0 } mesh,
            }
        && (mesh.Bounds.Size * renderer.Node.LocalScale).Length() > LargestProp == forScenery;

    /// <summary>Changes when scenery comes or goes.</summary>
    private int Fingerprint(in View view, ReadOnlySpan<Visual> visuals)
    {
        int sum = view.LayerMask;
        foreach (Visual visual in visuals)
        {
            if (visual is MeshRenderer renderer && Casts(renderer))
                sum += RuntimeHelpers.GetHashCode(renderer);
        }
        return sum;
    }

    private Matrix4x4 LightProjection(Vector3 toSun, float radius)
    {
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Look(-toSun)));
        // Moving by whole texels keeps the edges of shadows from crawling.
        float texel = 2 * radius / _target.Width;
        toLight.Translation = -Vector3.Round(Vector3.Transform(_center, toLight) / texel) * texel;
        return toLight * Lens.Orthographic(radius, 1, -radius * Reach, radius * Reach);
    }

    /// <summary>Says whether it drew anything.</summary>
    private bool Draw(in Matrix4x4 projection, in View view, ReadOnlySpan<Visual> visuals)
    {
        FromWorld = projection * ClipToTexture;
        _target.Destination.Clear(color: null);
        Gl.Enable(GLEnum.DepthTest);
        Gl.Enable(GLEnum.DepthClamp);
        Gl.Enable(GLEnum.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);

        var frustum = _reach = new Frustum(projection);
        bool drewAny = false;
        foreach (Visual visual in visuals)
        {
            if (visual is not MeshRenderer { Mesh: { } mesh } renderer || !Casts(renderer))
                continue;
            Bounds box = renderer.Bounds;
            if (
                !frustum.Intersects(box)
                || !DrawList.IsShown(renderer, view.LayerMask, DrawList.Distance(box, view.Eye))
            )
                continue;
            Draw(mesh, renderer.Material, renderer.Node.WorldMatrix * projection);
            drewAny = true;
        }

        Gl.Disable(GLEnum.DepthClamp);
        Gl.Disable(GLEnum.PolygonOffsetFill);
        return drewAny;
    }

    private void Draw(Mesh mesh, Material material, in Matrix4x4 toClip)
    {
        Texture? holes = material.Blend == Blend.AlphaCut ? material.Texture : null;
        ShaderProgram shader = _shaders[holes is null ? SurfaceFeatures.Matt : SurfaceFeatures.AlphaCut];
        shader.Use();
        shader.SetMatrix(toClip);
        if (holes is not null)
        {
            resources.Of(holes).Bind(Unit.Texture);
            shader.SetArgs(new Vector4(material.UvScale, material.UvOffset.X, material.UvOffset.Y));
        }

        Switch(GLEnum.CullFace, !material.DoubleSided);
        Gl.FrontFace(toClip.GetDeterminant() < 0 ? GLEnum.Ccw : GLEnum.CW);
        resources.Of(mesh).Draw(mesh, 0, mesh.TriangleCount);
        Triangles += mesh.TriangleCount;
    }
}

namespace Kerbline.Game.Vehicle;

/// <summary>A cheap soft shadow: a quad around the node, cast along the light onto whatever lies below it.</summary>
public sealed class IceShadow : Component
{
    private const string CasterName = "IceShadow";

    /// <summary>The share of the way by which a tilted caster turns back to face the light each frame.</summary>
    private const float RealignRate = 0.01f;

    /// <summary>The length of the ground ray, over which the shadow also fades out.</summary>
    public float maxProjectionDistance = 100;

    /// <summary>Half the side of the quad.</summary>
    public float girth = 1;
    public float shadowHoverHeight = 0.2f;
    public int layerMask = Layers.Everything;
    public Material? shadowMaterial;

    /// <summary>Projected once instead of every frame.</summary>
    public bool isStatic;
    public bool useLightSource;
    public Node? lightSource;
    public Vector3 lightDirection = Vector3.Down;

    /// <summary>With a light source, the corners fan out from it instead of falling in parallel.</summary>
    public bool isPerspectiveProjection;
    public bool doVisibilityCulling;

    /// <summary>The part of the texture: x, y, width and height.</summary>
    public Vector4 uvs = new(0, 0, 1, 1);

    /// <summary>Stretches the quad sideways.</summary>
    public float aspectRatio = 1;
    public Vector3 offset;

    private static readonly Vector3[] UnitCorners = [new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1), new(-1, 0, -1)];

    private readonly Vector3[] _corners = new Vector3[4];
    private Node? shadowCaster;
    private float _girth;
    private bool _isStatic;

    /// <summary>Stands in for a shadow's own material when it has none.</summary>
    public static Func<Material?> DefaultMaterial { get; set; } = () => null;

    /// <summary>In world space, as last projected.</summary>
    public ReadOnlySpan<Vector3> corners => _corners;
    public Color color { get; private set; } = Color.White.WithAlpha(0);
    public Vector3 normal { get; private set; }

    public void setGirth(float value) => Reshape(ref girth, value);

    public void setAspectRatio(float value) => Reshape(ref aspectRatio, value);

    public void setOffset(Vector3 value) => Reshape(ref offset, value);

    /// <summary>Projects the shadow and, when it lands in view, hands it to the manager.</summary>
    /// <param name="force">Shapes and aims the caster anew.</param>
    public void CalculateShadowGeometry(bool force)
    {
        // A shadow is only for the eye: without a window its ray and its quad would be work that no one sees.
        if (!Display.HasWindow || shadowMaterial is null || !UpdateLightDirection())
            return;

        Node caster = force || shadowCaster is null || girth != _girth ? ShapeCaster() : shadowCaster;
        if (
            maxProjectionDistance <= 0
            || !PhysicsWorld.Raycast(
                caster.Position,
                lightDirection,
                maxProjectionDistance,
                layerMask,
                out RayHit ground
            )
        )
            return;
        if (!isPerspectiveProjection && IsCulled(Bounds.Around(ground.Point, new Vector3(2 * girth))))
            return;

        caster.Rotation = Quaternion.Mix(caster.Rotation, FacingLight(), RealignRate);
        color = color.WithAlpha(Scalar.Clamp01(1 - (ground.Distance - shadowHoverHeight) / maxProjectionDistance));
        normal = ground.Normal;
        if (Project(caster, ground.Point))
            IceShadowManager.Manager.registerGeometry(this, new IceShadowMeshKey(shadowMaterial, isStatic));
    }

    protected override void OnCreate()
    {
        _isStatic = isStatic;
        shadowMaterial ??= DefaultMaterial();
        if (shadowMaterial is null)
            Log.Warning($"Shadow Material is not set for {Name}");
        if (isStatic)
            CalculateShadowGeometry(false);
    }

    protected override void OnFrame()
    {
        bool switched = isStatic != _isStatic;
        _isStatic = isStatic;
        if (switched || !isStatic)
            CalculateShadowGeometry(false);
        if (switched && shadowMaterial is not null)
            IceShadowManager.Manager.RecalculateStaticGeometry(
                isStatic ? null : this,
                new IceShadowMeshKey(shadowMaterial, true)
            );
    }

    private void Reshape<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        CalculateShadowGeometry(true);
    }

    /// <returns>False when the light sits on the node itself, and so has no direction.</returns>
    private bool UpdateLightDirection()
    {
        if (useLightSource && lightSource.OrNull() is { } light)
        {
            Vector3 direction = (Node.Position - light.Position).Normalized;
            lightDirection = direction == Vector3.Zero ? lightDirection : direction;
            return direction != Vector3.Zero;
        }

        if (useLightSource)
            Log.Warning("No light source object given using light direction vector.");
        useLightSource = false;
        if (lightDirection == Vector3.Zero)
        {
            Log.Warning("Light Direction vector cannot be zero. assuming -y.");
            lightDirection = Vector3.Down;
        }
        lightDirection = lightDirection.Normalized;
        return true;
    }

    private Node ShapeCaster()
    {
        shadowCaster ??= Node.Find(CasterName) ?? Node.AddChild(CasterName);
        _girth = girth;
        shadowCaster.Rotation = FacingLight();
        shadowCaster.LocalPosition = offset;
        shadowCaster.LocalScale = new Vector3(aspectRatio, 0, 1);
        return shadowCaster;
    }

    private Quaternion FacingLight()
    {
        Vector3 reference = MathF.Abs(Vector3.Dot(Node.Forward, lightDirection)) < 0.9f ? Node.Forward : Node.Up;
        return Quaternion.Look(reference.OnPlane(lightDirection), -lightDirection);
    }

    /// <summary>Drops the caster's corners onto a plane that hovers over the ground.</summary>
    private bool Project(Node caster, Vector3 groundPoint)
    {
        Vector3? lamp = useLightSource && isPerspectiveProjection ? lightSource?.Position : null;
        Vector3 onPlane = groundPoint - lightDirection * shadowHoverHeight;
        var extent = new Bounds(groundPoint, groundPoint);
        for (int i = 0; i < _corners.Length; i++)
        {
            Vector3 corner = caster.ToWorld(UnitCorners[i] * girth);
            Vector3 origin = lamp ?? corner;
            Vector3 direction = lamp is null ? lightDirection : (corner - origin).Normalized;
            float distance = Vector3.Dot(onPlane - origin, normal) / Vector3.Dot(direction, normal);
            if (!float.IsFinite(distance) || lamp is not null && distance <= 0)
                return false;

            _corners[i] = origin + direction * distance;
            extent = extent.Including(_corners[i]);
        }
        return lamp is null || !IsCulled(extent);
    }

    private bool IsCulled(Bounds extent) =>
        doVisibilityCulling
        && IceShadowManager.Manager.getCameraFustrumPlanes() is { } view
        && !view.Intersects(extent);
}

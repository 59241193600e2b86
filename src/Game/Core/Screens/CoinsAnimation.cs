namespace Kerbline.Game.Core;

/// <summary>Makes a burst of coins, diamonds or experience spring from a reward and fly to its counter.</summary>
public sealed class CoinsAnimation : Component
{
    private const int IconsPerFlight = 15;
    private const float PoolDelay = 0.2f;
    private const float PhaseSeconds = 0.5f;
    private const float DistancePerFactor = 250;
    private const float BurstRate = 0.6f;
    private const float FlightRate = 30;
    private const float IconSize = 40;

    private static readonly Dictionary<fly_type, string> LandingSounds = new()
    {
        [fly_type.Coin] = "sfx_ui_coinfly_get",
        [fly_type.Gem] = "sfx_ui_gemfly_get",
        [fly_type.exp] = "sfx_ui_expfly_get",
    };

    /// <summary>Shared by all flights: the first to land runs it.</summary>
    private static Action? flyComplete;

    /// <summary>The icons' bursts follow the point of its scene that they started over.</summary>
    public Camera? sceneCamera;

    // Each curve runs from 0 to 1 over its phase.
    public Curve mMoveSpeedCurve = Curve.Smooth((0, 0.01f), (0.5f, 0.14f), (0.8f, 0.6f), (1, 2.5f));
    public Curve mMoveCoinScaleCurve = Curve.Smooth((0, 1), (0.3f, 1.2f), (1, 0.6f));
    public Curve mMoveCoinBombSpeedCurve = Curve.Smooth((0, 6), (0.35f, 2.2f), (1, 0));
    public int coinCount = IconsPerFlight;
    public float bombRange = 5;

    private Coin[] coins = [];
    private Coin[] gens = [];
    private Coin[][] _expPools = [];
    private int expCurCount;

    public static CoinsAnimation? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The layer that a scene needs for rewards to fly in it.</summary>
    public static Node Create() =>
        Canvas.Create(nameof(CoinsAnimation), CanvasOrder.Rewards).With(new CoinsAnimation());

    /// <summary>Registers the icons under the template names that the global state gives them.</summary>
    public static void Install()
    {
        Templates.Register(nameof(XGlobal.coinsAnmationPrefab), () => Theme.Icon("Coin", Icons.Coin, IconSize));
        Templates.Register(nameof(XGlobal.gemsAnimationPrefab), () => Theme.Icon("Gem", Icons.Diamond, IconSize));
        Templates.Register(nameof(XGlobal.expAnimationPrefab), () => Theme.Icon("Exp", Icons.Experience, IconSize));
    }

    /// <summary>Flies a reward to whichever of three counters shows its kind.</summary>
    public static void FlyToCounter(CoinsAnimationData flight, Vector3 gold, Vector3 diamonds, Vector3 experience)
    {
        Vector3 target = flight.type switch
        {
            fly_type.Coin => gold,
            fly_type.Gem => diamonds,
            _ => experience,
        };
        Play(flight.type, flight.source, target, flight.count, complete: flight.completeAction);
    }

    /// <summary>Starts a flight and returns its factor; 0, and no flight, in a scene without the layer.</summary>
    /// <remarks>Every flight has the same number of icons and the same pace, whatever the caller asks for.</remarks>
    public static float Play(
        fly_type type,
        Vector3 source,
        Vector3 target,
        int count = IconsPerFlight,
        float rate = 15,
        Action? complete = null,
        bool withGeteffect = true
    )
    {
        if (Instance is not { } layer)
            return 0;

        flyComplete = complete;
        return layer.BeginAnimation(type, source, target);
    }

    public float BeginAnimation(fly_type type, Vector3 source, Vector3 target)
    {
        float factor = Vector3.Distance(source, target) / DistancePerFactor;
        COIN();
        Run(OnAnimation(type, source, target, factor));
        return factor;
    }

    protected override void OnStart()
    {
        Instance = this;
        After(PoolDelay, COIN);
    }

    /// <summary>Builds the pools, unless an early flight has needed them already.</summary>
    private void COIN()
    {
        if (coins.Length > 0)
            return;

        coins = GetFlyobj(XGlobal.instance.coinsAnmationPrefab);
        gens = GetFlyobj(XGlobal.instance.gemsAnimationPrefab);
        _expPools = [.. Enumerable.Range(0, 3).Select(_ => GetFlyobj(XGlobal.instance.expAnimationPrefab))];
    }

    private Coin[] GetFlyobj(string template) =>
        [
            .. Enumerable
                .Range(0, Math.Max(coinCount, IconsPerFlight))
                .Select(_ => new Coin(Node.AddChild(Templates.Build(template).Hidden()))),
        ];

    private IEnumerator<Wait> OnAnimation(fly_type type, Vector3 source, Vector3 target, float factor)
    {
        Func<Vector3> origin = Following(source);
        if (type == fly_type.exp)
            expCurCount = (expCurCount + 1) % _expPools.Length;

        List<Coin> flying = [];
        for (int next = IconsPerFlight - 1; ; next--)
        {
            Vector3 from = origin();
            if (next >= 0)
                flying.Add(addCoin(next, from, PoolOf(type)));
            flying.RemoveAll(coin => !Advance(coin, from, target, factor));
            if (flying.Count == 0)
                break;
            yield return Wait.NextFrame;
        }

        OneShot.Run(ref flyComplete);
        AudioPlayer.Instance.playSound(LandingSounds[type]);
    }

    private Func<Vector3> Following(Vector3 source)
    {
        const float Depth = 100;
        if (sceneCamera is not { } camera)
            return () => source;

        Vector3 inScene = camera.ScreenToWorld(new Vector3(Gui.ToWindow(source.AsVector2()), Depth));
        return () => new Vector3(Gui.FromWindow(camera.WorldToScreen(inScene).AsVector2()), 0);
    }

    private Coin[] PoolOf(fly_type type) =>
        type switch
        {
            fly_type.Coin => coins,
            fly_type.Gem => gens,
            _ => _expPools[expCurCount],
        };

    private Coin addCoin(int generateCount, Vector3 source, Coin[] lc)
    {
        Coin coin = lc[generateCount];
        coin.mTransform.Position =
            source + new Vector3(Rng.Range(-bombRange, bombRange), Rng.Range(-bombRange, bombRange), 0);
        coin.mTransform.LocalScale = Vector3.One;
        coin.mTransform.SetActive(true);
        (coin.mMoveTime, coin.BombTime) = (0, 0);
        return coin;
    }

    /// <summary>Moves an icon on by a frame. False once it has landed, by this flight or by another that shares it.</summary>
    private bool Advance(Coin coin, Vector3 source, Vector3 target, float factor)
    {
        Node icon = coin.mTransform;
        if (!icon.IsActive)
            return false;

        if (coin.BombTime < PhaseSeconds)
        {
            float push = Scalar.Clamp01(
                Time.Delta * BurstRate * mMoveCoinBombSpeedCurve.Evaluate(coin.BombTime / PhaseSeconds)
            );
            icon.Position += (icon.Position - source) * bombRange * push;
            coin.BombTime += Time.Delta;
            return true;
        }

        float progress = coin.mMoveTime / PhaseSeconds;
        icon.Position = Vector3.Blend(
            icon.Position,
            target,
            Time.Delta * FlightRate * mMoveSpeedCurve.Evaluate(progress) * factor
        );
        icon.LocalScale = new Vector3(mMoveCoinScaleCurve.Evaluate(progress));
        coin.mMoveTime += Time.Delta;
        icon.SetActive(coin.mMoveTime < PhaseSeconds);
        return icon.IsActive;
    }

    /// <summary>One pooled icon, and the seconds that it has spent bursting and flying.</summary>
    private sealed class Coin(Node icon)
    {
        public readonly Node mTransform = icon;
        public float BombTime;
        public float mMoveTime;
    }
}

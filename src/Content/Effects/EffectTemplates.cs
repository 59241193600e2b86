/*
 * Maps template names to the methods that build their nodes and hands the whole table to
 * Templates. Nothing is registered until Install is called.
 */
namespace Kerbline.Content.Effects;

/// <summary>Every particle effect, by the name of its template.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// The values are makers and not nodes, so filling the table builds no effect, and every call
    /// gives a fresh tree. A repeated key would silently replace the earlier entry. The firework
    /// names are repeated in Fireworks and must change together with it. Their intervals differ, so
    /// fireworks started together drift out of step.
    /// </summary>
    private static readonly Dictionary<string, Func<Node>> Makers = new()
    {
        ["CarEffect"] = DrivingEffects.PickUpFlashes,
        ["FastSpeedFx"] = DrivingEffects.SpeedLines,
        ["NitroFx"] = DrivingEffects.PlayerExhaust,
        ["NitroFxAI"] = DrivingEffects.RivalExhaust,
        ["fxDriftSmoke"] = DrivingEffects.TyreSmoke,
        ["carReflection"] = DrivingEffects.Reflection,
        ["fxImpactRoadSide"] = CrashEffects.WallSparks,
        ["fxImpactCar"] = CrashEffects.CarImpact,
        ["fxCrashAI"] = CrashEffects.KnockDown,
        ["fxPlayerCrash"] = CrashEffects.KnockDown,
        ["fxCarExplosion"] = CrashEffects.Explosion,
        ["fxCarSmoke"] = CrashEffects.WreckSmoke,
        ["maintainSmoke"] = CrashEffects.EngineSmoke,
        ["carUnlockEffect"] = SkyEffects.Celebration,
        ["RainInner"] = SkyEffects.Rain,
        ["xueqiu"] = SkyEffects.SnowBurst,
        ["FireworkGold"] = () => SkyEffects.Firework(Emitters.NitroGold, interval: 1.4f),
        ["FireworkCyan"] = () => SkyEffects.Firework(Emitters.NitroBlue, interval: 1.65f),
        ["FireworkPink"] = () => SkyEffects.Firework(Color.Hex(0xFF3C96), interval: 1.9f),
    };

    /// <summary>The templates that celebrate a finish.</summary>
    public static string[] Fireworks => ["FireworkGold", "FireworkCyan", "FireworkPink"];

    public static void Install()
    {
        foreach ((string name, Func<Node> make) in Makers)
            Templates.Register(name, make);
    }
}

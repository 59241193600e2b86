/*
 * Spawns effect templates and counts their live particles, to check that a car's effects emit only
 * once a child is switched on, and that hit effects start by themselves and then leave the scene.
 * EffectTemplates.Install has to come before Templates.Spawn.
 */
namespace Kerbline.Tests.Content;

public class EffectTemplatesTests
{
    [Theory]
    [InlineData("CarEffect", "NitroBlue NitroYellow")]
    [InlineData("FastSpeedFx", "TopSpeed Nitro1 Nitro2")]
    [InlineData("NitroFxAI", "Fire Nitro1 Nitro2")]
    [InlineData("NitroFx", "Fire/CarExhaustFire Fire/CarExhaustFire_Blue Fire/CarExhaustFire_Yellow Nitro1 Nitro2")]
    public void A_cars_effects_are_dark_until_switched_on(string template, string children) =>
        Isolated.Run(() =>
        {
            EffectTemplates.Install();
            Node effect = Templates.Spawn(template);
            foreach (Node child in children.Split(' ').Select(effect.Child))
            {
                // Gives an emitter that is wrongly on time to show itself. The count covers the
                // whole effect, so in later rounds the child just switched off must have emptied
                // too.
                Frames.RunFor(0.2f);
                Assert.Equal(0, Particles(effect));
                child.SetActive(true);
                Frames.RunFor(0.2f);
                Assert.NotEqual(0, Particles(child));
                child.SetActive(false);
            }
        });

    [Fact]
    public void Hits_show_and_then_clean_up_after_themselves() =>
        Isolated.Run(() =>
        {
            EffectTemplates.Install();
            Node[] hits = [Templates.Spawn("fxImpactCar"), Templates.Spawn("fxCrashAI")];
            Frames.RunFor(0.1f);
            Assert.All(hits, hit => Assert.NotEqual(0, Particles(hit)));
            Frames.RunFor(1.5f);
            // After 1.6 seconds in all, the nodes themselves must be gone, not just their
            // particles.
            Assert.Empty(Scene.Roots);
        });

    private static int Particles(Node effect) =>
        effect.GetAllInChildren<ParticleEmitter>().Sum(emitter => emitter.Count);
}

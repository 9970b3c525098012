/*
 * Plays a pooled particle effect through its whole round: shown, hidden by itself when its system
 * ends, then shown again from the pool. The ObjectPool is created before the player asks for an
 * effect.
 */
using PoolingObject.Runtime;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class ParticlePoolTests
{
    [Fact]
    public void ACheckedShowPlaysOnceAndAnAutoHiddenEffectGoesBackToThePoolForReuse()
    {
        using var host = new HeadlessHost();
        new GameObject("Pool").AddComponent<ObjectPool>();
        var template = new Template("Sparkle", parent =>
        {
            var root = new GameObject("Sparkle", parent);
            var system = new GameObject("System", root.Transform).AddComponent<ParticleSystem>();
            // Ends inside the 0.7 second step below; a looping system would not finish.
            system.Duration = 0.5f;
            system.Loop = false;
            root.AddComponent<QzParticleController>().particleSystems.Add(system);
            return root;
        });
        var player = new GameObject("Player").AddComponent<QzParticlePoolingController>();
        player.particleController = template;
        host.Frame();

        player.ShowEffect(true);
        // With the effect already showing, the checked call must add no second one.
        player.ShowEffect(true);
        var shown = Assert.Single(player.particles);
        Assert.True(shown.GameObject.ActiveSelf);
        host.Step(0.7f);
        Assert.False(shown.GameObject.ActiveSelf);

        player.HideEffect(null);
        player.ShowEffect(true);
        // The same instance coming back shows that the pool reused it.
        Assert.Same(shown, Assert.Single(player.particles));
        Assert.True(shown.GameObject.ActiveSelf);
    }
}

/*
 * Checks that a DropParticles burst brings its particles to the target and reports each arrival,
 * then its completion once. Zero gives no particle and no completion, while a negative amount
 * still gives one particle.
 */
namespace Morvane.Tests;

public sealed class DropParticlesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 1, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(40, 40, 1)]
    public void Each_particle_arrives_once_and_the_burst_completes_once(
        int amount,
        int arrivals,
        int completions
    )
    {
        using var game = new TestGame();
        var effect = game.Runtime.Scenes.Create("Coins");
        var emitter = effect.Add(
            new ParticleEmitter { look = ParticleLook.Canvas, space = SimulationSpace.World }
        );
        var target = game.Runtime.Scenes.Create("Purse").Transform;
        target.Position = new Vector3(100f, 50f, 0f);
        var drop = effect.Add(new DropParticles { destination = target });
        List<float> misses = [];
        var completed = 0;
        // The distance is taken inside the callback, while the particle can still be read from the
        // emitter.
        drop.particleDeath.Add(() =>
            misses.Add(Vector3.Distance(emitter.Particles[0].Position, target.Position))
        );
        drop.completed.Add(() => completed++);

        drop.Burst(amount);
        game.RunSeconds(4f);

        Assert.Equal((arrivals, completions), (misses.Count, completed));
        // With an amount of 0 the list is empty and this passes, so the counts above carry that
        // case.
        Assert.All(misses, miss => Assert.True(miss < 1f));
    }
}

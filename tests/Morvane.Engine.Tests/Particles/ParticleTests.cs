/*
 * Tests particle emitters and trails by running an engine for set spans and counting what is
 * alive. xUnit builds a new instance of the class for each test, so each has an engine of its own,
 * disposed afterwards. Emission, lifetime and parent-child control are read from the components'
 * counters and flags, not from anything drawn.
 */
namespace Morvane.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_burst_of_cycles_emits_one_by_one_on_any_quality_and_while_paused()
    {
        _engine.Runtime.Rendering.QualityLevel = 0;
        // Scaled time stands still here, so the burst advances only because unscaledTime is set
        // below.
        _engine.Runtime.Time.TimeScale = 0f;
        var coins = _engine
            .Create()
            .Add(
                new ParticleEmitter
                {
                    look = ParticleLook.Canvas,
                    unscaledTime = true,
                    lifetime = new(2f),
                    bursts = [new() { cycles = 25 }],
                }
            );

        _engine.RunSeconds(0.125f);
        Assert.Equal(3, coins.ParticleCount);
        // After 1.625 seconds the 25 cycles are done, and with a lifetime of 2 none has expired,
        // so the count equals the number emitted.
        _engine.RunSeconds(1.5f);
        Assert.Equal((25, false), (coins.ParticleCount, coins.IsEmitting));

        coins.Particles[0].RemainingLifetime = 0f;
        _engine.RunFrames(1);
        Assert.Equal(24, coins.ParticleCount);
        _engine.RunSeconds(2f);
        Assert.False(coins.IsPlaying);
    }

    [Fact]
    public void Children_play_and_stop_with_their_parent_and_parking_clears_them()
    {
        var effect = _engine.Create();
        var flash = effect.Add(new ParticleEmitter { playOnEnable = false });
        var smoke = _engine
            .Create(parent: effect)
            .Add(
                new ParticleEmitter
                {
                    playOnEnable = false,
                    loop = true,
                    rate = 20f,
                }
            );

        // Playing the parent starts the child too. Stop ends emission but leaves live smoke;
        // deactivating the parent is what clears it.
        flash.Play();
        _engine.RunSeconds(3f);
        Assert.True(smoke.IsEmitting);
        flash.Stop();
        Assert.True(smoke is { IsEmitting: false, ParticleCount: > 0 });
        effect.SetActive(false);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void Chunks_come_to_rest_on_the_ground_without_drawing_on_play_randomness()
    {
        var effect = _engine.Create();
        effect.Transform.Position = new Vector3(50f, 1f, 0f);
        var chunks = effect.Add(
            new ParticleEmitter
            {
                speed = new(2f, 6f),
                size = new(0.2f),
                gravity = 30f,
                bounce = 0.3f,
                lifetime = new(5f),
            }
        );
        chunks.Emit(20);
        _engine.RunSeconds(3f);

        Assert.NotEqual(0, chunks.ParticleCount);
        // A chunk of size 0.2 rests with its centre 0.1 above height 0, inside the allowed band.
        Assert.All(
            chunks.Particles.ToArray(),
            chunk => Assert.True(chunk.Position is { X: > 40f, Y: > 0.09f and < 0.12f })
        );
        // Equal to the first value of a fresh source with seed 0, so the particles took nothing
        // from the play stream.
        Assert.Equal(new RandomSource(0).Value(), _engine.Runtime.Random.Value());
    }

    [Theory]
    [InlineData(0f, 0.2f, false)]
    [InlineData(0.1f, 0.2f, true)]
    public void Tyre_marks_are_laid_only_in_a_skid_and_fade(float sideways, float forwards, bool marks)
    {
        var trail = _engine
            .Create()
            .Add(
                new Trail
                {
                    skidSpeed = 3f,
                    flat = true,
                    time = 1f,
                }
            );
        for (var frame = 0; frame < 30; frame++)
        {
            // The trail is never turned, so x is sideways and z forwards; 0.2 a frame forwards
            // alone must leave no marks.
            trail.Transform.Position += new Vector3(sideways, 0f, forwards);
            _engine.RunFrames(1);
        }
        Assert.Equal(marks, trail.PointCount > 10);
        _engine.RunSeconds(1.1f);
        Assert.Equal(0, trail.PointCount);
    }
}

/*
 * Tests the animator by playing small clips on a body in a test engine, then reading back the pose
 * of its arm, its current state and the callbacks it made. The constructor builds the body with a
 * nested arm and a listener; Animate adds an animator whose graph is already complete, and
 * AnimateZombie does so with idle, attack and dead states. Nothing plays until a test runs frames.
 * Clip events and state callbacks go into the listener's one list, so their order can be checked
 * against each other.
 */
namespace Morvane.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly SceneObject _body;
    private readonly Transform _arm;
    private readonly Listener _listener;

    public AnimatorTests()
    {
        _body = _engine.Create();
        _listener = _body.Add<Listener>();
        // The arm is a grandchild of the body, so a track keyed "Arm" has to be found by name
        // below the first level.
        _arm = _engine.Create("Arm", _engine.Create("Torso", _body)).Transform;
        // The rest pose is set before an animator is added, and on another axis than the clip's
        // motion, so a test sees both the offset in X and the 1 kept in Y.
        _arm.LocalPosition = Vector3.UnitY;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Without times the two keys lie at 0 and 1 second, and the last one holds afterwards. A loop
    /// leaves room to return to the first key: at 1.875 s the clip is at 0.875, three quarters of
    /// the way from 4 at 0.5 back to 0 at 1, which gives 1. With times 0.25 and 0.75 the way back
    /// runs through the seam, so 0.125 also gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, new float[0], 0.25f, 1f)]
    [InlineData(false, new float[0], 3f, 4f)]
    [InlineData(true, new float[0], 1.875f, 1f)]
    [InlineData(false, new[] { 0.25f, 0.5f }, 0.375f, 2f)]
    [InlineData(false, new[] { 0.25f, 0.5f }, 0.75f, 4f)]
    [InlineData(true, new[] { 0.25f, 0.75f }, 1.125f, 1f)]
    public void Keys_move_a_part_from_its_rest_pose(bool loop, float[] times, float seconds, float offset)
    {
        var clip = Reach();
        (clip.loop, clip.tracks["Arm"].times) = (loop, times);
        Animate(new AnimatorLayer { states = { ["Reach"] = new() { clip = clip } } });
        _engine.RunSeconds(seconds);
        Assert.Equal(new Vector3(offset, 1f, 0f), _arm.LocalPosition);
    }

    /// <summary>
    /// At 0.3 s a frame, "Hit" at 0.5 falls between two frames and "End" at 1 is passed by the
    /// frame that reaches 1.2, yet both must be heard once and before the state exits.
    /// </summary>
    [Theory]
    [InlineData(TestEngine.FrameTime)]
    [InlineData(0.3f)]
    public void A_trigger_plays_the_attack_once_with_each_of_its_events(float frameTime)
    {
        var animator = AnimateZombie();
        animator.SetTrigger("Attack");
        _engine.RunFrames(200, frameTime);

        Assert.Equal(["enter", "Start", "Hit", "End", "exit"], _listener.Heard);
        Assert.Equal("Idle", animator.StateOf());
    }

    [Fact]
    public void The_dead_ignore_triggers_and_a_reused_body_starts_afresh()
    {
        var animator = AnimateZombie();
        animator.SetBool("Dead", true);
        _engine.RunSeconds(1f);
        animator.SetTrigger("Attack");
        _engine.RunSeconds(1f);
        Assert.Equal("Dead", animator.StateOf());

        // Switching the body off and on stands for its reuse. The arm must be at rest before
        // another frame runs, and neither the "Dead" flag nor the earlier trigger may carry over,
        // or the body would not be idle with nothing heard.
        _body.SetActive(false);
        _body.SetActive(true);
        Assert.Equal(Vector3.UnitY, _arm.LocalPosition);
        _engine.RunSeconds(1f);
        Assert.Equal("Idle", animator.StateOf());
        Assert.Empty(_listener.Heard);
    }

    [Fact]
    public void Layers_add_up_by_weight()
    {
        var reach = new AnimatorLayer { states = { ["Reach"] = new() { clip = Reach() } } };
        // After two seconds both layers hold the clip's last key, so the sum is 4 at full weight
        // plus 4 at half weight, which is 6.
        Animate(reach, reach).SetLayerWeight(1, 0.5f);
        _engine.RunSeconds(2f);
        Assert.Equal(6f, _arm.LocalPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crowd_starts_out_of_step_by_the_looks_chance_unless_its_clip_tells_events(bool tells)
    {
        var arms = new List<Transform>();
        for (var i = 0; i < 8; i++)
        {
            var body = _engine.Create();
            arms.Add(_engine.Create("Arm", body).Transform);
            var walk = Reach();
            walk.loop = true;
            if (tells)
                walk.events = [new() { name = "Step", at = 0.5f }];
            body.Add(
                new Animator
                {
                    graph = new()
                    {
                        layers =
                        [
                            new()
                            {
                                states =
                                {
                                    ["Walk"] = new() { clip = walk, randomStart = true },
                                },
                            },
                        ],
                    },
                }
            );
        }

        _engine.RunFrames();

        Assert.Equal(arms.Count, arms.Select(arm => arm.LocalPosition.X).Distinct().Count());
        // The runtime's next value matches the first one of a fresh source with seed 0 just when
        // nobody has drawn from it. Clips without events must leave it untouched, while clips with
        // events must take their random start from it.
        Assert.Equal(!tells, new RandomSource(0).Value() == _engine.Runtime.Random.Value());
    }

    private static AnimationClip Reach() =>
        new()
        {
            tracks =
            {
                ["Arm"] = new() { position = [Vector3.Zero, new(4f, 0f, 0f)], ease = Ease.Linear },
            },
        };

    /// <summary>
    /// The graph is set in the initialiser, so it is in place before the animator joins the body.
    /// </summary>
    private Animator Animate(params AnimatorLayer[] layers) =>
        _body.Add(new Animator { graph = new() { layers = [.. layers] } });

    private Animator AnimateZombie()
    {
        var attack = Reach();
        attack.events =
        [
            new() { name = "Start" },
            new() { name = "Hit", at = 0.5f },
            new() { name = "End", at = 1f },
        ];
        return Animate(
            new AnimatorLayer
            {
                states =
                {
                    ["Idle"] = new(),
                    ["Attack"] = new()
                    {
                        clip = attack,
                        next = "Idle",
                        behaviours = [new StateProbe(_listener.Heard)],
                    },
                    ["Dead"] = new() { clip = Reach(), uninterrupted = true },
                },
                transitions =
                [
                    new() { to = "Dead", when = [ParameterCondition.Parse("Dead")] },
                    new() { to = "Attack", trigger = "Attack" },
                ],
            }
        );
    }

    private sealed class Listener : SceneBehaviour, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>
    /// Writes into the list it is given, here the listener's, which puts enter and exit in sequence
    /// with the clip's events.
    /// </summary>
    private sealed class StateProbe(List<string> heard) : AnimatorStateBehaviour
    {
        public override void OnStateEnter(Animator animator) => heard.Add("enter");

        public override void OnStateExit(Animator animator) => heard.Add("exit");
    }
}

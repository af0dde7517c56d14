/*
 * Tests the order in which a behaviour tree enters and leaves its leaves. The constructor makes an
 * inactive object with the tree, an alarm variable and a selector; a test hangs branches below it
 * with Branch and then switches the object on, which starts the tree. Earlier branches take
 * priority over later ones. Probe leaves log "+name" on entry and "-name" on exit into one shared
 * list, and that log is what the tests compare.
 */
namespace Morvane.Engine.Tests;

public sealed class BehaviourTreeTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly SceneObject _brain;
    private readonly BoolVariable _alarm;
    private readonly List<string> _calls = [];

    public BehaviourTreeTests()
    {
        _brain = _engine.Create();
        // Kept inactive while it is built, so that the tree does not start before its branches
        // exist.
        _brain.SetActive(false);
        _brain.Add<BehaviourTree>();
        _alarm = _brain.Add(new BoolVariable { key = "alarm" });
        _brain.Add<SelectorNode>();
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(AbortMode.None, "+rest")]
    [InlineData(AbortMode.LowerPriority, "+rest -rest +flee")]
    [InlineData(AbortMode.Both, "+rest -rest +flee -flee +rest")]
    public void A_condition_aborts_as_its_mode_says(AbortMode abort, string expected)
    {
        Branch(OnAlarm(abort), Probe("flee"));
        Branch(Probe("rest"));
        _brain.SetActive(true);

        // The first step lets "rest" run. Raising the alarm interrupts it unless the mode is None,
        // and clearing the alarm interrupts "flee" only in mode Both; with LowerPriority "flee"
        // keeps running.
        foreach (var alarm in new[] { false, true, false })
        {
            _alarm.Value = alarm;
            _engine.RunSeconds(0.1f);
        }
        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void A_branch_that_holds_but_fails_does_not_starve_the_next()
    {
        _alarm.Value = true;
        Branch(OnAlarm(AbortMode.Both), Probe("flee", NodeResult.Failure));
        Branch(Probe("rest"));
        _brain.SetActive(true);
        _engine.RunSeconds(1f);
        // The flag stays true for the whole second, yet "flee" is tried once. A condition that
        // merely goes on holding must not abort "rest" again.
        Assert.Equal(["+flee", "-flee", "+rest"], _calls);
    }

    [Fact]
    public void A_sequence_resumes_under_its_service_and_starts_over_after_reuse()
    {
        var service = new CountingService { interval = 0.4f };
        var sequence = Branch(service, new SequenceNode());
        _engine.Create(parent: sequence).Add(Probe("aim", NodeResult.Success));
        _engine.Create(parent: sequence).Add(Probe("run"));

        _brain.SetActive(true);
        _engine.RunSeconds(1f);
        // With an interval of 0.4 s the service runs on entry and at about 0.4 and 0.8 s, three
        // times in the first second.
        Assert.Equal(3, service.Runs);
        _brain.SetActive(false);
        _brain.SetActive(true);
        _engine.RunSeconds(0.1f);
        // In the first second "aim" appears once, as the sequence stays at the running "run".
        // Switching off exits "run", and after switching on the sequence begins at "aim" again.
        Assert.Equal("+aim -aim +run -run +aim -aim +run", string.Join(' ', _calls));
    }

    private static FlagCondition OnAlarm(AbortMode abort) =>
        new()
        {
            flag = new() { key = "alarm" },
            abort = abort,
        };

    private ProbeLeaf Probe(string name, NodeResult result = NodeResult.Running) => new(name, result, _calls);

    /// <summary>
    /// Puts the whole chain on one object in the given order, so a condition or service must come
    /// before the node it governs. The order of calls sets the order of the branches in the
    /// selector.
    /// </summary>
    private SceneObject Branch(params TreeNode[] chain)
    {
        var branch = _engine.Create(parent: _brain);
        foreach (var node in chain)
            branch.Add(node);
        return branch;
    }

    private sealed class ProbeLeaf(string name, NodeResult result, List<string> calls) : LeafNode
    {
        protected override void OnEnter() => calls.Add($"+{name}");

        protected override NodeResult Run() => result;

        protected override void OnExit() => calls.Add($"-{name}");
    }

    private sealed class CountingService : ServiceNode
    {
        public int Runs { get; private set; }

        protected override void RunTask() => Runs++;
    }
}

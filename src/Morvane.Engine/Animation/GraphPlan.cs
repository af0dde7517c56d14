/*
 * Turns an animator graph's names into direct references, array indexes and parameter hashes. The
 * constructor first gathers the animated parts of all layers, then builds each layer's states and
 * links them to their successors and exits. The graph caches the plan, so it reflects the clips
 * and transitions as they were when it was first asked for.
 */
namespace Morvane.Engine;

/// <summary>A graph with its names resolved once, so that a whole horde animates without looking anything up.</summary>
internal sealed class GraphPlan
{
    public GraphPlan(AnimatorGraph graph)
    {
        // Tracks of the same name merge across layers: if one clip moves "Arm" and another turns
        // it, the single part has both Moves and Turns.
        Parts =
        [
            .. graph
                .layers.SelectMany(layer => layer.states.Values)
                .SelectMany(state => state.clip?.tracks ?? [])
                .GroupBy(track => track.Key, track => track.Value)
                .Select(tracks => new Part(
                    tracks.Key,
                    Moves: tracks.Any(track => track.position.Length > 0),
                    Turns: tracks.Any(track => track.rotation.Length > 0),
                    Scales: tracks.Any(track => track.scale.Length > 0)
                )),
        ];
        // Must follow Parts, whose order each state copies into its Tracks.
        FirstStates = [.. graph.layers.Select(PlanLayer)];
    }

    /// <summary>Every part that some clip moves.</summary>
    public Part[] Parts { get; }

    /// <summary>The state that each layer starts in.</summary>
    public State[] FirstStates { get; }

    private State PlanLayer(AnimatorLayer layer)
    {
        // All states are created before any is linked, so they can lead to each other in circles.
        var states = layer.states.ToDictionary(
            entry => entry.Key,
            entry => new State(entry.Key, entry.Value, Parts)
        );
        foreach (var state in states.Values)
        {
            state.Next = state.Settings.next is { } next ? states[next] : null;
            // Exits keep the order of the layer's transitions, on which their priority depends.
            state.Exits =
            [
                .. layer
                    .transitions.Where(transition => Leaves(transition, state))
                    .Select(transition => new Exit(
                        states[transition.to],
                        HashOf(transition.trigger),
                        transition.when
                    )),
            ];
        }
        return states.Values.First();
    }

    /// <summary>
    /// Naming a state in the from list lets a transition leave it even if uninterrupted, or
    /// re-enter it; an empty list allows neither.
    /// </summary>
    private static bool Leaves(AnimatorTransition transition, State state) =>
        transition.from.Count > 0
            ? transition.from.Contains(state.Name)
            : transition.to != state.Name && !state.Settings.uninterrupted;

    /// <summary>
    /// String hashes differ between runs, so a plan must not be stored.
    /// </summary>
    private static int? HashOf(string? parameter) => parameter is null ? null : Animator.Hash(parameter);

    internal sealed record Part(string Name, bool Moves, bool Turns, bool Scales);

    internal sealed record Exit(State To, int? Trigger, List<ParameterCondition> Conditions);

    internal sealed class State(string name, AnimatorState settings, Part[] parts)
    {
        public string Name { get; } = name;
        public AnimatorState Settings { get; } = settings;
        public int? SpeedParameter { get; } = HashOf(settings.speedParameter);

        /// <summary>The clip's track for each of <see cref="Parts"/>.</summary>
        public AnimationTrack?[] Tracks { get; } =
        [.. parts.Select(part => settings.clip?.tracks.GetValueOrDefault(part.Name))];

        public State? Next { get; set; }
        public Exit[] Exits { get; set; } = [];
    }
}

/*
 * Answers requests for types and makes what is not there yet. Resolve picks a binding, InstanceOf
 * returns its instance or makes one, Construct calls the constructor, and Inject fills the marked
 * members; the last two call Resolve again for each dependency, so a graph of services is made
 * depth first. A service is made by the container that holds its binding, so its own dependencies
 * are sought from there outward, not from where the request began. Each step adds itself to the
 * shared chain while it runs, which is how a failure can name its askers.
 */
using System.Collections;
using System.Reflection;

namespace Morvane.Engine;

public sealed partial class Container
{
    // What is being made or injected right now, outermost first. Shared with the ancestors.
    private readonly List<object> _chain;

    public T Resolve<T>(string? id = null)
        where T : class => (T)Resolve(new Dependency(typeof(T), id))!;

    /// <summary>
    /// Null means that nothing is bound; a doubled binding still throws.
    /// </summary>
    public T? TryResolve<T>(string? id = null)
        where T : class => (T?)Resolve(new Dependency(typeof(T), id, Optional: true));

    /// <summary>Every binding of a type in binding order, this container's before its ancestors'.</summary>
    public List<T> ResolveAll<T>()
        where T : class => (List<T>)ResolveAll(typeof(T), id: null);

    /// <summary>Makes and injects an object that need not be bound.</summary>
    public T Create<T>(params object?[] arguments)
        where T : class => (T)InstanceOf(new Binding(typeof(T)).WithArguments(arguments).Transient());

    /// <summary>Fills the marked fields, then calls the marked methods.</summary>
    public void Inject(object target)
    {
        var plan = InjectionPlan.Of(target.GetType());
        using var link = new ChainLink(_chain, target is SceneBehaviour ? target : target.GetType().Name);

        // Fields of the whole class chain come first, so a base class's marked method already
        // finds those of derived classes filled.
        foreach (var (field, dependency) in plan.Fields)
            field.SetValue(target, Resolve(dependency));

        foreach (var (method, dependencies) in plan.Methods)
            method.Invoke(
                target,
                BindingFlags.DoNotWrapExceptions,
                null,
                Array.ConvertAll(dependencies, Resolve),
                null
            );
    }

    /// <summary>
    /// An IReadOnlyList of Log gives Log, as a List of Log fits it; a Lazy of Log gives null.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.GenericTypeArguments is [var item] && typeof(List<>).MakeGenericType(item).IsAssignableTo(type)
            ? item
            : null;

    private object? Resolve(Dependency wanted)
    {
        for (var holder = this; holder is not null; holder = holder._parent)
        {
            // The nearest container with a match answers, even where an ancestor binds the type
            // too. Two matches clash only within one container.
            switch (holder.OwnBindings(wanted.Type, wanted.Id).ToArray())
            {
                case [var binding]:
                    return holder.InstanceOf(binding);
                case [_, ..]:
                    throw Failure($"{wanted} is bound more than once");
            }
        }

        // Reached only when the list type itself is unbound. Without any items the answer is an
        // empty list, not null or a failure.
        if (ItemTypeOf(wanted.Type) is { } itemType)
            return ResolveAll(itemType, wanted.Id);

        return wanted.Optional ? null : throw Failure($"{wanted} is not bound");
    }

    private IList ResolveAll(Type itemType, string? id)
    {
        var all = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        for (var holder = this; holder is not null; holder = holder._parent)
        {
            foreach (var binding in holder.OwnBindings(itemType, id))
                all.Add(holder.InstanceOf(binding));
        }

        return all;
    }

    private object InstanceOf(Binding binding)
    {
        if (binding.Instance is { } existing)
            return existing;

        // A field that leads back to a single service found its instance above. A constructor that
        // does so arrives before there is one, and ends here instead of recursing without end.
        if (binding.IsBeingMade)
            throw Failure($"{binding.Implementation.Name} depends on itself");

        binding.IsBeingMade = true;
        try
        {
            var instance = Construct(binding);
            if (!binding.IsTransient)
            {
                // Known before its fields are filled, so that two services may hold each other.
                binding.Instance = instance;
                // Services first made for its constructor are already on the stack, so popping
                // newest first disposes them after this one.
                if (instance is IDisposable disposable)
                    _owned.Push(disposable);
            }

            Inject(instance);
            return instance;
        }
        finally
        {
            binding.IsBeingMade = false;
        }
    }

    private object Construct(Binding binding)
    {
        // The longest constructor wins. An interface bound without an implementation has none, and
        // fails here.
        var constructor =
            binding.Implementation.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw Failure($"{binding.Implementation.Name} has no public constructor");

        using var link = new ChainLink(_chain, binding.Implementation.Name);
        // A copy, because arguments are used up below and a transient binding needs them again.
        var given = binding.Arguments.ToList();
        var values = Array.ConvertAll(Dependency.Of(constructor), GivenOrResolved);
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);

        object? GivenOrResolved(Dependency wanted)
        {
            // With arguments "a" and 5, a constructor (int, Log, string) takes 5, resolves Log,
            // then takes "a". A null argument fits whichever parameter comes to it first.
            var place = given.FindIndex(argument =>
                argument is null || wanted.Type.IsInstanceOfType(argument)
            );
            if (place < 0)
                return Resolve(wanted);

            var value = given[place];
            given.RemoveAt(place);
            return value;
        }
    }

    private InjectionException Failure(string problem) =>
        new(_chain.Count == 0 ? $"{problem}." : $"{problem}. Asked for by {string.Join(" -> ", _chain)}.");

    private readonly ref struct ChainLink
    {
        private readonly List<object> _chain;

        public ChainLink(List<object> chain, object asker)
        {
            _chain = chain;
            chain.Add(asker);
        }

        /// <summary>
        /// Takes off the last entry, so links must end in reverse order; a using statement ensures
        /// that even when an exception passes through.
        /// </summary>
        public void Dispose() => _chain.RemoveAt(_chain.Count - 1);
    }
}

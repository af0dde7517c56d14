namespace Morvane;

/// <summary>Positions in a context's list of component types; -1 for a type that it does not have.</summary>
public static class IContextExtensions
{
    public static int IndexOfComponentType<TEntity, TComponent>(this Context<TEntity> context)
        where TEntity : Entity => context.IndicesOfComponentTypes(typeof(TComponent))[0];

    public static int[] IndicesOfComponentTypes<TEntity>(this Context<TEntity> context, params Type[] types)
        where TEntity : Entity => Array.ConvertAll(types, context.Info.ComponentTypes.ToList().IndexOf);
}

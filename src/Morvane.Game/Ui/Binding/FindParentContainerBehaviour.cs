/*
 * Searches upwards for a window and stores its entity as the parent container, once the object's
 * own entity has been made.
 */
namespace Morvane;

/// <summary>Ties its entity to the nearest window that holds it.</summary>
public sealed class FindParentContainerBehaviour : SceneBehaviour, IUiPostObjectEntityCreation
{
    public static void TryFindParentContainer(UiObjectEntity objectEntity)
    {
        // A container that is already set is kept; adding the component twice would throw.
        if (objectEntity.Entity.hasParentContainer)
            return;

        // Without a window above, or while that window has no entity, nothing is added.
        if (objectEntity.Owner.FindInParents<Window>()?.Owner.Find<UiObjectEntity>()?.Entity is { } window)
            objectEntity.Entity.AddParentContainer(window);
    }

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity) =>
        TryFindParentContainer(objectEntity);
}

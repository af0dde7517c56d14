namespace Morvane;

/// <summary>A part of a UI object that is told when the object's entity is made and when it ends.</summary>
public interface IUiObjectEntity
{
    void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity);

    void OnEntityDestroyed(Contexts contexts, UiObjectEntity objectEntity) { }
}

/// <summary>A part that needs other objects' entities, and so is told late in the frame of creation.</summary>
public interface IUiPostObjectEntityCreation
{
    void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity);
}

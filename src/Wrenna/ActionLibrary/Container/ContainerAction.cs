namespace QM;

/// <summary>What <see cref="ActionContainerSet"/> does to a container.</summary>
public enum ContainerAction
{
    Add = 0,
    Remove = 1,
    RemoveAll = 2,
}

namespace ZarvStudios.ZarvSDK;

/// <summary>Names a storage container; equal when the texts are equal, so it serves as a dictionary key.</summary>
public readonly record struct ContainerID(string id)
{
    public static implicit operator ContainerID(string id) => new(id);

    public static explicit operator string(ContainerID value) => value.id;

    public override string ToString() => "ContainerID(" + id + ")";
}

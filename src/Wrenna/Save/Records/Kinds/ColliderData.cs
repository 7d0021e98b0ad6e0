namespace QM;

/// <summary>The record of RememberCollider: whether the collider is on.</summary>
public class ColliderData : RememberData
{
    public bool isOn;
}

namespace QM;

/// <summary>A list asset used for inventory interactions.</summary>
public class InvActionList : ActionListAsset
{
}

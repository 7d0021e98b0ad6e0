namespace QM;

/// <summary>An empty kind kept so that authored data naming it still loads.</summary>
public class ActionListAssetMenu
{
}

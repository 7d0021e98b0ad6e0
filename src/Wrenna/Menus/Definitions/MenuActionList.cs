namespace QM;

/// <summary>An action list run from a menu: an action-list asset of the menus' own kind, with nothing added.</summary>
public sealed class MenuActionList : ActionListAsset
{
}

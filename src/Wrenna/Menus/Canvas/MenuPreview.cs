namespace QM;

/// <summary>Marks the scene object under which menus are previewed; it has no behaviour at run time.</summary>
public sealed partial class MenuPreview : Component
{
}

namespace QM;

/// <summary>Colours the sprites that follow it by where they stand.</summary>
// TODO: the tint map's texture sampling and its followers are still to come.
public class TintMap : Component
{
}

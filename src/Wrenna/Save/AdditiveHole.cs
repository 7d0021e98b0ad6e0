namespace QM;

/// <summary>Marks a navigation-mesh hole that adds walkable area: a target inside it is accepted as it is.</summary>
public class AdditiveHole : Component
{
}

namespace Wrenna;

/// <summary>Marks the assembly that holds the framework and the game's own scripts.</summary>
// TODO: goes once the game's scripts give the namespace a real type.
internal static class GameAssembly
{
}

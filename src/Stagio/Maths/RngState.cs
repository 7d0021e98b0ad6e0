namespace Stagio;

/// <summary>Where the shared generator stands: its seed and how many numbers it has drawn since seeding.</summary>
/// <param name="Seed">The seed last given to <see cref="Rng.Seed(int)"/>.</param>
/// <param name="Position">The number of draws since then.</param>
public readonly record struct RngState(int Seed, long Position);

// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: gives a sprite a random scale, transparency and flip.</summary>
public partial class RandomSpriteProperties : Component
{
    public void Randomize()
    {
    }
}

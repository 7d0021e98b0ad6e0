namespace Wrenna;

/// <summary>The look of the hotspot highlights; the game uses variant 2.</summary>
public static class VariantSelection
{
    public static int Variant = 2;
}

/*
 * Gives typed access to three game variables per slider, keeping no copy of the numbers, so reads
 * and writes go straight to the variables. A variable that is missing reads as 0 and ignores
 * writes.
 */
using System.Globalization;

namespace Wrenna;

/// <summary>One of the photo's six adjustment sliders, as its value, minimum and maximum variables.</summary>
public sealed class PictureSlider
{
    public GVar? valueVariable;
    public GVar? minVariable;
    public GVar? maxVariable;

    public PictureSlider(int number, Variables? variables)
    {
        // The number builds all three names: 3 gives PhotoSlider3, PhotoSlider3_Min and
        // PhotoSlider3_Max.
        string name = string.Format(CultureInfo.InvariantCulture, "PhotoSlider{0}", number);
        valueVariable = variables == null ? null : variables.GetVariable(name);
        minVariable = variables == null ? null : variables.GetVariable(name + "_Min");
        maxVariable = variables == null ? null : variables.GetVariable(name + "_Max");
    }

    /// <summary>
    /// The 0 read for a missing variable counts as aligned in PictureAdjustments, so such a slider
    /// does not hold up the puzzle.
    /// </summary>
    public int Value
    {
        get => valueVariable == null ? 0 : valueVariable.val;
        set
        {
            if (valueVariable != null)
            {
                valueVariable.val = value;
            }
        }
    }

    public int Min
    {
        get => minVariable == null ? 0 : minVariable.val;
        set
        {
            if (minVariable != null)
            {
                minVariable.val = value;
            }
        }
    }

    public int Max
    {
        get => maxVariable == null ? 0 : maxVariable.val;
        set
        {
            if (maxVariable != null)
            {
                maxVariable.val = value;
            }
        }
    }
}

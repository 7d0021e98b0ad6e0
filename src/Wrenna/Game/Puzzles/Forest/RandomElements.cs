namespace Wrenna;

/// <summary>A random split of a list into the elements to use and those to leave out.</summary>
public class RandomElements<T>
{
    public List<T> ToUse = [];
    public List<T> ToDisable = [];

    /// <summary>Uses between <paramref name="minCount"/> and <paramref name="maxCount"/> − 1 elements, picked at
    /// random; the rest are left out.</summary>
    public static RandomElements<T> Get(List<T> elements, int minCount, int maxCount)
    {
        int count = Rng.Range(minCount, maxCount);
        var keys = new float[elements.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = Rng.Value;
        }

        // A stable order: equal keys keep the lower index first.
        int[] order = Enumerable.Range(0, elements.Count).OrderBy(i => keys[i]).ToArray();
        var split = new RandomElements<T>();
        for (int n = 0; n < order.Length; n++)
        {
            (n < count ? split.ToUse : split.ToDisable).Add(elements[order[n]]);
        }

        return split;
    }
}

namespace Stagio;

/// <summary>Finds the valid name nearest to a misspelt one, for "did you mean" hints in content errors.</summary>
internal static class NameSuggestion
{
    /// <summary>" (did you mean 'X'?)" for the nearest candidate, or an empty text when none is close.</summary>
    public static string DidYouMean(string wrong, IEnumerable<string> candidates)
    {
        string? best = Nearest(wrong, candidates);
        return best is null ? "" : $" (did you mean '{best}'?)";
    }

    /// <summary>The candidate with the fewest edits from the wrong name, ignoring case, if it is near enough.</summary>
    public static string? Nearest(string wrong, IEnumerable<string> candidates)
    {
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (string candidate in candidates.Distinct().Order(StringComparer.Ordinal))
        {
            int distance = Distance(wrong.ToLowerInvariant(), candidate.ToLowerInvariant());
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        // Beyond about a third of the name it is a different word, not a typing slip.
        int allowed = wrong.Length switch
        {
            <= 3 => 1,
            <= 5 => 2,
            _ => wrong.Length / 3,
        };
        return bestDistance <= allowed ? best : null;
    }

    /// <summary>Edit distance with adjacent swaps (optimal string alignment).</summary>
    internal static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++)
        {
            d[i, 0] = i;
        }

        for (int j = 0; j <= b.Length; j++)
        {
            d[0, j] = j;
        }

        for (int i = 1; i <= a.Length; i++)
        {
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                int best = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    best = Math.Min(best, d[i - 2, j - 2] + 1);
                }

                d[i, j] = best;
            }
        }

        return d[a.Length, b.Length];
    }
}

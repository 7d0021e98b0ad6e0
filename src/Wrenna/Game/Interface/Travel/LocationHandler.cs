/*
 * Holds the table of places that the travel screen reads, as static state shared by its users. A
 * place is known by its index alone: the saved flags carry no names, so SaveMainData and
 * LoadMainData depend on the order of the table. Reset replaces both arrays together, which keeps
 * them equally long.
 */
namespace Wrenna;

/// <summary>The places the protagonist can ride to, in the order of the map's buttons and of saved games, with
/// their unlocked and greyed-out states.</summary>
public sealed class LocationHandler : ITranslatable
{
    public static LocationInfo[] lLocations = NewTable();
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay below
    /// lLocations, whose length it reads.
    /// </summary>
    public static int[] lLocTransIDs = NewTranslationIDs(lLocations.Length);

    /// <summary>Builds the table as a new game begins: only the first place unlocked, none greyed.</summary>
    public static void Reset()
    {
        lLocations = NewTable();
        lLocTransIDs = NewTranslationIDs(lLocations.Length);
    }

    public string GetTranslatableString(int index) => lLocations[index].Name;

    public int GetTranslationID(int index) => lLocTransIDs[index];

    public static void SaveMainData(MainData data)
    {
        var added = new bool[lLocations.Length];
        var greyed = new bool[lLocations.Length];
        for (int i = 0; i < lLocations.Length; i++)
        {
            added[i] = lLocations[i].bUnlocked;
            greyed[i] = lLocations[i].bGreyedOut;
        }

        data.m_bLocationsAdded = added;
        data.m_bLocationsGreyedOut = greyed;
    }

    public static void LoadMainData(MainData data)
    {
        bool[] added = data.m_bLocationsAdded ?? [];
        bool[] greyed = data.m_bLocationsGreyedOut ?? [];
        // Only indexes found in both arrays are read: with 9 and 11 entries, 9 count. A missing
        // array counts as empty, and entries beyond the table are ignored.
        int saved = Math.Min(added.Length, greyed.Length);
        for (int i = 0; i < Math.Min(saved, lLocations.Length); i++)
        {
            lLocations[i].bUnlocked = added[i];
            lLocations[i].bGreyedOut = greyed[i];
        }

        if (saved < lLocations.Length)
        {
            Log.Error("ERROR: Savegame has less amount of locations than current version of the game! New " +
                      "locations may not have correct state(s).");
            // With 9 saved entries and 11 places, indexes 9 and 10 are locked here, so they do not
            // keep their state from the game played before loading.
            for (int i = saved; i < lLocations.Length; i++)
            {
                lLocations[i].bUnlocked = false;
                lLocations[i].bGreyedOut = false;
            }
        }
    }

    /// <summary>
    /// A new place belongs at the end, since one inserted earlier would shift the saved flags and
    /// pictures of those after it.
    /// </summary>
    private static LocationInfo[] NewTable() =>
    [
        new("Cemetery", "Graveyard", true),
        new("Vask Residence", "VaskResidenceHall", false),
        new("Sheriff's Station", "SheriffStation", false),
        new("Lakeside Cabin", "CabinExterior", false),
        new("Church", "Church", false),
        new("Nature Reserve", "NatureReserve", false),
        new("Clinic", "ClinicExterior", false),
        new("The Black Hats", "BlackHats", false),
        new("Storage Unit", "StorageUnit", false),
        new("Tolland Peak", "TollandPeak", false),
        new("Aldwick Woods", "AldwickWoods", false),
    ];

    private static int[] NewTranslationIDs(int count) => Enumerable.Repeat(-1, count).ToArray();
}

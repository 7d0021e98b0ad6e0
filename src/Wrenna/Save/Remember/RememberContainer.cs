/*
 * Turns a container's items into three parallel arrays held as text, and rebuilds the items from
 * them on load. Position i in each array describes the same item, so the three selections must
 * keep the order of found.items.
 */
namespace QM;

/// <summary>Remembers what a container holds.</summary>
public class RememberContainer : Remember
{
    private Container? container;

    private Container? Found => container = container.Live() ?? GetComponent<Container>();

    public override string SaveData()
    {
        ContainerData data = NewRecord<ContainerData>();
        if (Found.Live() is { } found)
        {
            data._linkedIDs = ArrayToString(found.items.Select(i => i.linkedID).ToArray());
            data._counts = ArrayToString(found.items.Select(i => i.count).ToArray());
            data._IDs = ArrayToString(found.items.Select(i => i.id).ToArray());
        }

        return Serializer.SaveScriptData<ContainerData>(data);
    }

    public override void LoadData(string stringData)
    {
        ContainerData? data = LoadRecord<ContainerData>(stringData);
        if (data == null || Found.Live() is not { } found)
        {
            return;
        }

        int[]? ids = StringToIntArray(data._IDs);
        int[] linked = StringToIntArray(data._linkedIDs) ?? [];
        int[] counts = StringToIntArray(data._counts) ?? [];
        // Cleared before the null check, so a record without ids empties the container, while a
        // null record has already returned above with the contents untouched.
        found.items.Clear();
        if (ids == null)
        {
            return;
        }

        // The shortest array sets the limit: 3 ids with 2 counts restore 2 items.
        for (int i = 0; i < ids.Length && i < linked.Length && i < counts.Length; i++)
        {
            found.items.Add(new ContainerItem(linked[i], counts[i], ids[i]));
        }
    }
}

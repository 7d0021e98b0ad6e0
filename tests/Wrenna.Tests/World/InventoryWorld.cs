using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.World;

/// <summary>A room with an inventory asset of a few items: a key, coins that stack, matches in separate slots and
/// a lamp that the matches light. The inventory's events are noted as they are raised.</summary>
internal sealed class InventoryWorld : IDisposable
{
    public const int Key = 0;
    public const int Coins = 1;
    public const int Matches = 2;
    public const int Lamp = 3;

    private InventoryWorld(QMWorld world)
    {
        World = world;
        EventManager.OnInventoryAdd += (item, amount) => Events.Add($"add {item?.label} {amount}");
        EventManager.OnInventoryRemove += (item, amount) => Events.Add($"remove {item?.label} {amount}");
        EventManager.OnInventorySelect += item => Events.Add($"select {item?.label}");
        EventManager.OnInventoryDeselect += item => Events.Add($"deselect {item?.label}");
    }

    public QMWorld World { get; }

    public List<string> Events { get; } = [];

    /// <summary>What the test's lists did, by name.</summary>
    public List<string> Ran { get; } = [];

    public InventoryManager Asset => World.References.inventoryManager!;

    public RuntimeInventory Inventory => ZovuDededoz.runtimeInventory!;

    public static InventoryWorld Start(Action<InventoryManager>? configure = null,
        Action<SettingsManager>? settings = null) => Start((asset, _) => configure?.Invoke(asset), settings);

    /// <summary>Starts the room; <paramref name="configure"/> may make lists through the world.</summary>
    public static InventoryWorld Start(Action<InventoryManager, InventoryWorld> configure,
        Action<SettingsManager>? settings = null, Action<SceneObject>? extra = null)
    {
        var world = new InventoryWorld(QMWorld.Start(settings));
        InventoryManager asset = world.Asset;
        asset.items.Add(new InvItem(Key) { label = "key", altLabel = "key" });
        asset.items.Add(new InvItem(Coins) { label = "coins", altLabel = "coins", canCarryMultiple = true });
        asset.items.Add(new InvItem(Matches)
        {
            label = "matches",
            altLabel = "matches",
            canCarryMultiple = true,
            useSeparateSlots = true,
        });
        asset.items.Add(new InvItem(Lamp) { label = "lamp", altLabel = "lamp" });
        configure(asset, world);
        world.World.Scene("Room", extra).Load("Room");
        world.Events.Clear();
        return world;
    }

    /// <summary>A list that notes its name when it runs.</summary>
    public ActionListAsset List(string name) =>
        new() { Name = name, actionListType = ActionListType.RunInBackground, actions = [new Probe(Ran, name, 0f)] };

    public string[] Carried =>
        Inventory.localItems.Select(i => i == null ? "-" : $"{i.label}{(i.count > 1 ? "x" + i.count : "")}").ToArray();

    public void Dispose() => World.Dispose();
}

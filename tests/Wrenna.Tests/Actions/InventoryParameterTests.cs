/*
 * Checks that using an inventory item puts the prepared parameter values into the action list of
 * the interaction being served, and into no other. The test builds an item with four lists, binds
 * a setter component to it, then raises the use event itself through the event manager. It finds
 * the lists that received the value by looking for 42 in their parameter.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Actions;

public sealed class InventoryParameterTests
{
    private static ActionListAsset Asset(string name) => new()
    {
        Name = name,
        useParameters = true,
        parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer }],
    };

    /// <summary>
    /// In Single mode the icon decides whether the item is used or examined: 2 is the look cursor,
    /// so it serves Examine and not Use. In Multiple mode cursorIndex picks the interaction and its
    /// icon must match the event's: index 1 has icon 7, so 7 reaches "second" and 6 reaches
    /// nothing. Index 5 is out of range and must be passed over.
    /// </summary>
    [Theory]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InteractionType.Use, 0, 0, "use")]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InteractionType.Examine, 2, 0,
        "look")]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InteractionType.Use, 2, 0, "")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InteractionType.Use, 7, 1,
        "second")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InteractionType.Use, 6, 1, "")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InteractionType.Use, 7, 5, "")]
    public void TheServedInteractionsListGetsTheValuesBeforeItRuns(InventoryInteractions mode,
        SetInventoryInteractionParameters.InteractionType type, int iconID, int cursorIndex, string expected)
    {
        using QMWorld world = QMWorld.Start(s =>
        {
            s.interactionMethod = QM_InteractionMethod.ChooseInteractionThenHotspot;
            s.inventoryInteractions = mode;
        });
        ZovuDededoz.cursorManager!.lookCursor_ID = 2;
        world.Scene("Yard").Load("Yard");
        ActionListAsset[] assets = [Asset("use"), Asset("look"), Asset("first"), Asset("second")];
        var key = new InvItem
        {
            id = 3,
            useActionList = assets[0],
            lookActionList = assets[1],
            interactions =
            [
                new InvInteraction { actionList = assets[2], icon = new CursorIcon { id = 6 } },
                new InvInteraction { actionList = assets[3], icon = new CursorIcon { id = 7 } },
            ],
        };
        var holder = new SceneObject("Setter");
        var setter = holder.AddComponent<SetInventoryInteractionParameters>();
        setter.itemID = 3;
        setter.cursorIndex = cursorIndex;
        setter.interactionType = type;
        setter.initialGUIData.fromParameters.Add(new ActionParameter(0)
        {
            parameterType = ParameterType.Integer,
            intValue = 42,
        });

        // The setter is bound to item 3, so this event for item 4 does not concern it, even though
        // both items share the "use" list.
        ZovuDededoz.eventManager!.Call_OnUseInventory(new InvItem { id = 4, useActionList = assets[0] }, iconID);
        ZovuDededoz.eventManager.Call_OnUseInventory(key, iconID);

        // Joins the names of all lists holding 42, so a value written to a wrong or additional
        // list shows up in the comparison.
        Assert.Equal(expected, string.Join(",", assets.Where(a => a.parameters[0].intValue == 42).Select(a => a.Name)));
    }
}

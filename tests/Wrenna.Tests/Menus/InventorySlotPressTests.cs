/*
 * Checks when a canvas inventory slot reacts to the mouse: on the press with drag and drop on, on
 * the click otherwise. A helper starts a game holding a key and links a one-slot inventory box to
 * a real button; the tests then send the press and the click separately and compare the recorded
 * events. Each test must dispose the game it gets from the helper.
 */
using Wrenna.Tests.World;

namespace Wrenna.Tests.Menus;

/// <summary>Canvas inventory slots under drag and drop, where an item is picked up on the press.</summary>
public sealed class InventorySlotPressTests
{
    /// <summary>
    /// The menu is assembled by hand instead of being loaded from a definition. The box finds its
    /// button through the number 11, which the slot's Constant ID and the box's uiButtonID must
    /// share.
    /// </summary>
    private static (InventoryWorld Game, UIButton Slot) Bag(bool dragDrop)
    {
        // The cast picks the overload, since a bare null would not say which kind of callback is
        // meant.
        InventoryWorld game = InventoryWorld.Start((Action<InventoryManager>?)null,
            settings => settings.interactionMethod = QM_InteractionMethod.ContextSensitive);
        game.World.Settings.inventoryDragDrop = dragDrop;
        game.Inventory.Add(InventoryWorld.Key);
        // Drops whatever was recorded while setting up, so the tests can compare the entire list.
        game.Events.Clear();

        var canvas = new SceneObject("BagCanvas").AddComponent<Canvas>();
        var slotObject = new SceneObject("Slot", typeof(RectTransform), typeof(UIImage), typeof(UIButton));
        slotObject.Transform.SetParent(canvas.Transform, false);
        slotObject.AddComponent<ConstantID>().constantID = 11;
        var live = new Menu { title = "Bag", ID = 0, appearType = AppearType.Manual };
        var element = new MenuInventoryBox();
        element.Declare();
        element.title = "Items";
        element.maxSlots = 1;
        element.uiSlots = [new UISlot { uiButtonID = 11 }];
        live.elements.Add(element);
        element.RecalculateSize(MenuSource.StagioUiInScene);
        element.LoadStagioUI(live, canvas);
        return (game, slotObject.GetComponent<UIButton>()!);
    }

    /// <summary>
    /// Delivers a pointer-down alone; the click that a release would cause is raised separately
    /// through OnClick.
    /// </summary>
    private static void Press(UIButton slot, PointerButton button = PointerButton.Left) =>
        ExecuteEvents.Execute<IPointerDownHandler>(slot.SceneObject, new PointerEventData(null) { Button = button },
            ExecuteEvents.PointerDown);

    [Fact]
    public void WithDragAndDropTheItemIsTakenOnThePressAndTheReleaseIsNoSecondClick()
    {
        (InventoryWorld game, UIButton slot) = Bag(dragDrop: true);
        using InventoryWorld owner = game;

        // A right press must not pick up the key, even with drag and drop on.
        Press(slot, PointerButton.Right);
        Assert.DoesNotContain("select key", game.Events);

        Press(slot);
        Assert.Equal(["select key"], game.Events);

        slot.OnClick.Invoke();
        // Still one entry: a second selection here would mean that the release had been handled as
        // another click.
        Assert.Equal(["select key"], game.Events);
    }

    [Fact]
    public void WithoutDragAndDropTheSlotStillClicksOnTheRelease()
    {
        (InventoryWorld game, UIButton slot) = Bag(dragDrop: false);
        using InventoryWorld owner = game;

        Press(slot);
        Assert.Empty(game.Events);

        slot.OnClick.Invoke();
        Assert.Equal(["select key"], game.Events);
    }
}

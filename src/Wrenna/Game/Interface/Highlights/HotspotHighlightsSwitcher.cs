namespace Wrenna;

/// <summary>
/// The one front of hotspot labelling: callers describe the wanted highlights as a presentation, and the switcher
/// passes each new one on to the highlight pool of the menu "HotspotHighlight", dropping repeats.
/// </summary>
public sealed class HotspotHighlightsSwitcher : Component
{
    public HotspotHighlightsPool? highlightsPoolPrivate;
    public HighlightsPresentation lastPresentation = new(false);
    public bool isShowingAll;

    public bool IsShowingAll => isShowingAll;

    /// <summary>The pool on the canvas of the menu "HotspotHighlight", or none without that menu.</summary>
    public HotspotHighlightsPool? HighlightsPool
    {
        get
        {
            if (highlightsPoolPrivate == null)
            {
                Menu? menu = PlayerMenus.GetMenuWithName("HotspotHighlight");
                highlightsPoolPrivate = menu?.runtimeCanvas.Live()?.GetComponentInChildren<HotspotHighlightsPool>(true);
            }

            return highlightsPoolPrivate;
        }
    }

    protected override void WhenEnabled()
    {
        EventManager.OnMenuTurnOn += OnMenuChange;
        EventManager.OnMenuTurnOff += OnMenuChange;
        EventManager.OnInventoryDeselect += OnInventoryDeselect;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuTurnOn -= OnMenuChange;
        EventManager.OnMenuTurnOff -= OnMenuChange;
        EventManager.OnInventoryDeselect -= OnInventoryDeselect;
    }

    public void Show(HighlightsPresentation presentation)
    {
        isShowingAll = false;
        HotspotHighlightsPool? pool = HighlightsPool;
        if (pool == null || presentation.Equals(lastPresentation))
        {
            return;
        }

        // Moving from a single label to several shows the new labels without the text delay.
        if (lastPresentation.All.Count <= 1)
        {
            presentation.SkipFadeDelay = true;
        }

        lastPresentation = presentation;
        pool.Show(presentation);
    }

    /// <summary>Highlights every hotspot of the room that is on.</summary>
    public void ShowAll()
    {
        if (isShowingAll)
        {
            return;
        }

        var presentation = new HighlightsPresentation(false) { IsShowingAll = true };
        foreach (Hotspot hotspot in SceneObject.FindObjectsOfType<Hotspot>())
        {
            if (hotspot.IsOn())
            {
                presentation.Add(hotspot);
            }
        }

        Show(presentation);
        isShowingAll = true;
    }

    public void Hide(Hotspot? hotspot, bool instant)
    {
        isShowingAll = false;
        HotspotHighlightsPool? pool = HighlightsPool;
        if (hotspot == null || pool == null)
        {
            return;
        }

        lastPresentation.Remove(hotspot);
        pool.Hide(hotspot, instant);
    }

    public void HideAll(bool instant) => Show(new HighlightsPresentation(instant));

    private void OnMenuChange(Menu menu, bool isInstant)
    {
        if (menu.hidesRoomHotspotHighlights)
        {
            HideAll(isInstant);
        }
    }

    private void OnInventoryDeselect(InvItem item)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(RebuildAtFrameEnd());
        }
    }

    // The labels are rebuilt without the item's prefix, though the presentation has not changed.
    private IEnumerable<RoutineWait> RebuildAtFrameEnd()
    {
        yield return RoutineWait.EndOfFrame;
        HighlightsPool.Live()?.Show(lastPresentation);
    }
}

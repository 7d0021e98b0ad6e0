/*
 * Runs steps over whole lists of menus for scene loads, screenshots and canvas interactivity, and
 * finds the menu that owns a canvas. After a load, AfterLoad creates the event system, lets the
 * menus react to the new scene, then starts the routine that shows mouse-over canvases for a
 * frame. The steps do not cover the same lists: the screenshot pair and the canvas search include
 * dupSpeechMenus and customMenus, while the interactivity pair goes through menus alone.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    public void AfterLoad()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.IsInLoadingScene())
        {
            return;
        }

        CreateEventSystem();
        // The loop runs over a copy, so a menu that adds to or removes from the list in its
        // handler does not break the enumeration.
        foreach (Menu menu in menus.ToList())
        {
            menu.AfterSceneChange();
        }

        foreach (Menu menu in customMenus.ToList())
        {
            menu.AfterSceneChange();
        }

        StartRoutine(CycleMouseOverUIs());
    }

    public void AfterSceneAdd()
    {
        foreach (Menu menu in menus)
        {
            if (menu.menuSource == MenuSource.StagioUiInScene)
            {
                menu.LoadStagioUI();
                menu.Initalise();
            }
        }
    }

    public void ClearParents()
    {
        foreach (Menu menu in menus)
        {
            if (menu.IsStagioUI() && menu.RuntimeCanvas != null)
            {
                menu.ClearParent();
            }
        }
    }

    public Menu? GetMenuWithCanvas(Canvas? canvas)
    {
        // A menu without a canvas would compare equal to null, so without this check a null
        // argument could return an unrelated menu.
        if (canvas == null)
        {
            return null;
        }

        foreach (List<Menu> list in new[] { dupSpeechMenus, menus, customMenus })
        {
            foreach (Menu menu in list)
            {
                if (menu.RuntimeCanvas == canvas)
                {
                    return menu;
                }
            }
        }

        return null;
    }

    public bool AreAnyMenusUI() => menus.Exists(m => m.IsStagioUI());

    public void MakeUIInteractive()
    {
        foreach (Menu menu in menus)
        {
            menu.MakeUIInteractive();
        }
    }

    public void MakeUINonInteractive()
    {
        foreach (Menu menu in menus)
        {
            menu.MakeUINonInteractive();
        }
    }

    public void PreScreenshotBackup()
    {
        foreach (Menu menu in menus.Concat(dupSpeechMenus).Concat(customMenus))
        {
            menu.PreScreenshotBackup();
        }
    }

    public void PostScreenshotBackup()
    {
        foreach (Menu menu in menus.Concat(dupSpeechMenus).Concat(customMenus))
        {
            menu.PostScreenshotBackup();
        }
    }

    /// <summary>Keeps the canvases of mouse-over menus active for one frame, so that they lay themselves out.</summary>
    private IEnumerable<RoutineWait> CycleMouseOverUIs()
    {
        // FindAll builds a separate list, so the menus switched on here are the same ones switched
        // off after the wait, even if menus changes meanwhile.
        List<Menu> mouseOver = menus.FindAll(m => m.IsStagioUI() && m.appearType == AppearType.MouseOver);
        foreach (Menu menu in mouseOver)
        {
            menu.EnableUI();
        }

        yield return RoutineWait.EndOfFrame;
        foreach (Menu menu in mouseOver)
        {
            menu.DisableUI();
        }
    }
}

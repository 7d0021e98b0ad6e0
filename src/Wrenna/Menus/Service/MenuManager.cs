namespace QM;

/// <summary>The menu settings: the menu definitions and how the menu service draws and navigates them.</summary>
public sealed partial class MenuManager : Asset
{
    public List<Menu> menus = [];
    public SceneObject? eventSystem;
    public int globalDepth;
    public Texture2D? pauseTexture;
    public bool scaleTextEffects;
    public bool keyboardControlWhenPaused = true;
    public bool keyboardControlWhenDialogOptions = true;
    public bool autoSelectValidRaycasts;
}

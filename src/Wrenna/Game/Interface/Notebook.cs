// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the game's notebook, as far as the inventory box asks it.</summary>
public partial class Notebook : Component
{
    public static bool IsNotebookOpen() => false;

    public static bool CanInquireInv(InvItem item) => false;

    public static void InvInquiry(InvItem item)
    {
    }

    public static Notebook? GetInstance() => SceneObject.Find("GameEngine")?.GetComponent<Notebook>();

    public static bool IsInDialog => false;

    public void ShowAfterCutscene()
    {
    }

    public void HideUntilCutsceneFinished()
    {
    }
}

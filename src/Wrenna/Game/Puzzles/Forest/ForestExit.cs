namespace Wrenna;

/// <summary>One side's exit of a forest screen; its fires, the exit object's children, block it.</summary>
public sealed class ForestExit : Component
{
    public Hotspot? ExitTrigger;

    public List<SceneObject>? fires;

    public List<SceneObject> Fires => fires ?? [];

    public SceneObject FiresParent => SceneObject;

    protected override void WhenStarted()
    {
        fires = [];
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (child.GetComponent<EntryPosition>() != null)
            {
                fires.Add(child);
            }
        }
    }

    /// <summary>Opens the exit (its fires go out) or blocks it.</summary>
    public void SetExitEnabled(bool isEnabled)
    {
        SceneObject.SetActive(!isEnabled);
        if (ExitTrigger != null)
        {
            if (isEnabled)
            {
                ExitTrigger.TurnOn();
            }
            else
            {
                ExitTrigger.TurnOff();
            }
        }
    }
}

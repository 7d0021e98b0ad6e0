namespace QM;

/// <summary>One arrow of a prompt: whether it is offered, its picture and the list it runs.</summary>
public sealed class Arrow
{
    public bool isPresent;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedActionList;
    public Texture2D? texture;
    public Rect rect;

    public void Run(ActionListSource source)
    {
        if (source == ActionListSource.InScene)
        {
            if (linkedCutscene != null)
            {
                linkedCutscene.Interact();
            }
        }
        else if (linkedActionList != null)
        {
            linkedActionList.Interact();
        }
    }

    public void Draw()
    {
        if (texture != null)
        {
            Paint.Picture(rect, texture);
        }
    }
}

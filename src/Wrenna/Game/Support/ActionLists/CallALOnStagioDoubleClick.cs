namespace Wrenna;

/// <summary>Runs its asset on a double click on its UI object.</summary>
public class CallALOnStagioDoubleClick : CallAL, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount > 1)
        {
            Call("Double click");
        }
    }
}

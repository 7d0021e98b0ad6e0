namespace Wrenna;

/// <summary>Applies the options screen's subtitle setting to the speech settings when a scene starts.</summary>
public class RuntimeManagerAdjustments : Component
{
    protected override void WhenStarted()
    {
        GVar? noTimeout = GlobalVariables.GetVariable("NoSpeechTimeout");
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (noTimeout != null && speech != null)
        {
            speech.displayForever = noTimeout.BooleanValue;
        }
    }
}

/*
 * Compares the camera's aspect ratio with four known ratios when the action ends, and passes the
 * index of the first match to ProcessResult as the output. Without a match, a width test picks
 * output 5 or 4.
 */
namespace Wrenna;

/// <summary>Branches on the screen's aspect ratio: 4:3, 16:10, 16:9, 21:9, narrower or wider.</summary>
public class ActionAspectSwitch : ActionCheckMultiple
{
    public ActionAspectSwitch()
    {
        category = ActionCategory.Camera;
        title = "Check Aspect Ratio";
        description = "Branches on the screen's aspect ratio: 4:3, 16:10, 16:9, 21:9, narrower or wider.";
        numSockets = 6;
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(Output(), actions);

    private static int Output() => Aspect();

    private static int Aspect()
    {
        float[] ratios = [1.3333334f, 1.6f, 1.7777778f, 2.3333333f];
        for (int i = 0; i < ratios.Length; i++)
        {
            // The tolerance absorbs whole-pixel rounding: 1366 by 768 gives about 1.7786, close
            // enough to 1.7778 for output 2.
            if (MathF.Abs(CustomCamera2D.AspectRatio - ratios[i]) <= 0.01f)
            {
                return i;
            }
        }

        return CustomCamera2D.IsAspectWiderThan16by9() ? 5 : 4;
    }
}

/*
 * Mirrors one integer between this component and the variable whose id equals
 * variableIDToSyncWith, by way of two EventManager events. A download copies myCustomInteger into
 * the variable, and an upload copies the variable's value back.
 */
namespace QM;

/// <summary>Shows a variable linked to script: the script keeps the value, told of each read and write.</summary>
public class VariableLinkingExample : Component
{
    public int myCustomInteger = 2;
    public int variableIDToSyncWith;

    protected override void WhenEnabled()
    {
        EventManager.OnDownloadVariable += OnDownload;
        EventManager.OnUploadVariable += OnUpload;
    }

    /// <summary>
    /// Mirrors WhenEnabled: a handler left subscribed would still be called while the component is
    /// disabled.
    /// </summary>
    protected override void WhenDisabled()
    {
        EventManager.OnDownloadVariable -= OnDownload;
        EventManager.OnUploadVariable -= OnUpload;
    }

    private void OnDownload(GVar variable, Variables? variables)
    {
        if (variable.id == variableIDToSyncWith)
        {
            variable.IntegerValue = myCustomInteger;
            Stagio.Log.Info("DOWNLOADED : " + myCustomInteger);
        }
    }

    private void OnUpload(GVar variable, Variables? variables)
    {
        if (variable.id == variableIDToSyncWith)
        {
            myCustomInteger = variable.IntegerValue;
            Stagio.Log.Info("UPLOADED : " + myCustomInteger);
        }
    }
}

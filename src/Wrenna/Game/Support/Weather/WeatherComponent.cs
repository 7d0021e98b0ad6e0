namespace Wrenna;

/// <summary>
/// What the weather components share: they react to "g_Weather" when it is pushed to its link and after a saved
/// game has loaded, recomputing from the variable each time, so that nothing needs saving.
/// </summary>
public abstract class WeatherComponent : Component
{
    /// <summary>The global variable that holds the current <see cref="Weather"/>.</summary>
    public const int WeatherVariableID = 1;

    public const string WeatherVariableLabel = "g_Weather";

    protected override void WhenEnabled()
    {
        EventManager.OnUploadVariable += OnUploadVariable;
        EventManager.OnFinishLoading += React;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnUploadVariable -= OnUploadVariable;
        EventManager.OnFinishLoading -= React;
    }

    private void OnUploadVariable(GVar variable, Variables? variables)
    {
        if (variable.label == WeatherVariableLabel)
        {
            React();
        }
    }

    /// <summary>Shows the weather that the variable holds now; none when it is missing.</summary>
    public void React() => Apply(GlobalVariables.GetVariable(WeatherVariableID, false));

    protected abstract void Apply(GVar? weather);
}

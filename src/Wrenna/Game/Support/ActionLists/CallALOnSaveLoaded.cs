namespace Wrenna;

/// <summary>Runs its asset when a saved game has finished loading.</summary>
public class CallALOnSaveLoaded : CallAL
{
    protected override void WhenEnabled() => EventManager.OnFinishLoading += OnFinishLoading;

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= OnFinishLoading;

    private void OnFinishLoading() => Call("Save loaded");
}

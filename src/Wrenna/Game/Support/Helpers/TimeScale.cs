/*
 * Takes the engine's fixed step as a baseline at creation, then on unpaused frames derives the
 * time scale and fixed step from the held keys. Disabling the component restores the baseline.
 * Outside development builds only the frame rate settings take effect.
 */
namespace Wrenna;

/// <summary>
/// Fixes the frame rate at 60 with vertical sync. In development builds, Ctrl speeds the game up, Alt slows it down
/// and F11 saves a screen capture.
/// </summary>
public sealed class TimeScale : Component
{
    public float customScale = 5f;
    public float fixedDeltaTime;

    protected override void WhenCreated()
    {
        if (Device.IsDevelopmentBuild)
        {
            fixedDeltaTime = Time.FixedDeltaTime;
        }
    }

    protected override void WhenStarted()
    {
        Device.TargetFrameRate = 60;
        Device.VSyncCount = 1;
    }

    protected override void EachFrame()
    {
        if (!Device.IsDevelopmentBuild)
        {
            return;
        }

        // A missing state handler counts as not paused. The capture key below works during a pause
        // too.
        if (ZovuDededoz.stateHandler is not { gameState: GameState.Paused })
        {
            float scale = 1f;
            if (Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl))
            {
                scale = customScale;
            }
            else if (Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt))
            {
                scale = 1f / customScale;
            }

            Time.TimeScale = scale;
            // Scaling the stored baseline, not the current value, keeps the factor from
            // compounding each frame: a 0.02 step at scale 5 stays at 0.1.
            Time.FixedDeltaTime = fixedDeltaTime * scale;
        }

        if (Input.GetKeyDown(KeyCode.F11))
        {
            SaveScreenCapture();
        }
    }

    protected override void WhenDisabled()
    {
        if (!Device.IsDevelopmentBuild)
        {
            return;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        // Setting the scale to 1 during a pause would override the pause's own value.
        if (state == null || state.gameState != GameState.Paused)
        {
            Time.TimeScale = 1f;
        }

        Time.FixedDeltaTime = fixedDeltaTime;
    }

    private static void SaveScreenCapture()
    {
        string folder = Path.Combine(DataFolder.Path, "screenshots");
        Directory.CreateDirectory(folder);
        // Names resolve to the second, so a repeat within the same second overwrites the earlier
        // file.
        string name = Device.LocalTime.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture) + ".png";
        Texture2D capture = Screen.Capture();
        File.WriteAllBytes(Path.Combine(folder, name), capture.EncodeToPng());
        StagioObject.Destroy(capture);
    }
}

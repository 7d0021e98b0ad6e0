namespace QM;

/// <summary>What the camera kinds share: readying a camera before the main camera takes it up.</summary>
public static class CameraKit
{
    /// <summary>A third-person camera starts from its reset rotation; an animated one starts its clip.</summary>
    public static void Prepare(_Camera camera)
    {
        if (camera is GameCameraThirdPerson thirdPerson)
        {
            thirdPerson.ResetRotation();
        }
        else if (camera is GameCameraAnimated animated)
        {
            animated.PlayClip();
        }
    }

    /// <summary>Attaches a camera at once, as a skip leaves it.</summary>
    public static void Snap(MainCamera mainCamera, _Camera camera) =>
        mainCamera.SetGameCamera(camera, 0f, MoveMethod.Linear, null, false, true);
}

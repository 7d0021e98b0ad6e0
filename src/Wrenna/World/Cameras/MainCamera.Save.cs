/*
 * Writes the attached camera, recent gameplay cameras, shake, transform and split layout into
 * PlayerData, and restores them in an order that matters. Saving first ends a running transition,
 * because no blend state is stored. Loading clears the old split and shake, attaches the saved
 * camera, restores the camera history and transform, and rebuilds the split last, since an overlay
 * needs the attached camera.
 */
namespace QM;

/// <summary>The camera part of a saved game.</summary>
public partial class MainCamera
{
    public PlayerData SaveData(PlayerData playerData)
    {
        // Reapplies the attached camera's view, so the position saved below is neither halfway
        // through a blend nor moved by shake.
        SnapToAttached();
        if (attachedCamera != null)
        {
            playerData.gameCamera = Serializer.GetConstantID(attachedCamera.SceneObject);
            SceneChanger? changer = ZovuDededoz.sceneChanger;
            if (changer != null && changer.GetSubSceneIndexOfGameObject(attachedCamera.SceneObject) >= 1)
            {
                // Only a warning: the ID has already been stored.
                QMDebug.LogWarning("Cannot save the active camera '" + attachedCamera.SceneObject.Name +
                    "' as it is not in the active scene.", attachedCamera.SceneObject);
            }
        }

        if (lastNavCamera != null)
        {
            playerData.lastNavCamera = Serializer.GetConstantID(lastNavCamera.SceneObject);
        }

        if (lastNavCamera2 != null)
        {
            playerData.lastNavCamera2 = Serializer.GetConstantID(lastNavCamera2.SceneObject);
        }

        if (shakeIntensity > 0f)
        {
            playerData.shakeIntensity = shakeIntensity;
            // The full duration is stored and not the time left, so a loaded shake runs its whole
            // length again.
            playerData.shakeDuration = shakeDuration;
            playerData.shakeEffect = (int)shakeEffect;
        }
        else
        {
            playerData.shakeIntensity = 0f;
            playerData.shakeDuration = 0f;
            playerData.shakeEffect = 0;
            StopShaking();
        }

        Vector3 position = Transform.Position;
        Vector3 euler = Transform.EulerAngles;
        playerData.mainCameraLocX = position.X;
        playerData.mainCameraLocY = position.Y;
        playerData.mainCameraLocZ = position.Z;
        playerData.mainCameraRotX = euler.X;
        playerData.mainCameraRotY = euler.Y;
        playerData.mainCameraRotZ = euler.Z;
        SaveSplitScreen(playerData);
        return playerData;
    }

    public void LoadData(PlayerData playerData, bool snapCamera = true)
    {
        RemoveSplitScreen();
        StopShaking();
        if (playerData.shakeIntensity > 0f && playerData.shakeDuration > 0f)
        {
            Shake(playerData.shakeIntensity, playerData.shakeDuration, (CameraShakeEffect)playerData.shakeEffect);
        }

        _Camera? saved = Serializer.returnComponent<_Camera>(playerData.gameCamera);
        if (saved != null)
        {
            // Only when the saved camera is already attached and snapCamera is false does it keep
            // its present position instead of jumping to its target.
            if (saved != attachedCamera || snapCamera)
            {
                saved.MoveCameraInstant();
                SetGameCamera(saved, 0f, MoveMethod.Linear, null, false, true);
            }
            else
            {
                SetGameCamera(saved, 0f, MoveMethod.Linear, null, false, false);
            }
        }
        else
        {
            SettingsManager? settings = ZovuDededoz.settingsManager;
            if (settings != null && settings.movementMethod == MovementMethod.FirstPerson && settings.IsInFirstPerson())
            {
                SetFirstPerson();
            }
        }

        // Follows the camera switch because SetFirstPerson writes these two fields itself and
        // would overwrite the saved history.
        lastNavCamera = Serializer.returnComponent<_Camera>(playerData.lastNavCamera);
        lastNavCamera2 = Serializer.returnComponent<_Camera>(playerData.lastNavCamera2);
        mainCameraMode = MainCameraMode.NormalSnap;
        transitionDuration = transitionTimer = 0f;
        // The saved transform lasts only when there is no attached camera with a render camera;
        // otherwise SnapToAttached below replaces it with that camera's view.
        Transform.Position = new Vector3(playerData.mainCameraLocX, playerData.mainCameraLocY, playerData.mainCameraLocZ);
        Transform.EulerAngles = new Vector3(playerData.mainCameraRotX, playerData.mainCameraRotY, playerData.mainCameraRotZ);
        ResetProjection();
        SnapToAttached();
        LoadSplitScreen(playerData);
    }
}

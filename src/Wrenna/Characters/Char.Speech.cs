namespace QM;

// Portraits, the voice's volume and where a character's speech is shown.
public abstract partial class Char
{
    public Transform? speechMenuPlacement;
    public bool renderBGSpeechOnMainCam;
    public AudioSource? speechAudioSource;
    public Sound? speechSound;
    public AudioClip? textScrollClip;
    public CursorIconBase portraitIcon = new();

    /// <summary>The current expression's portrait when it has a texture, else the default portrait.</summary>
    public CursorIconBase GetPortrait()
    {
        if (useExpressions && currentExpression is { } expression && expression.portraitIcon.texture != null)
        {
            return expression.portraitIcon;
        }

        return portraitIcon;
    }

    /// <summary>The portrait, of an expression or the default one, whose texture has that name (as a save keeps it);
    /// the default portrait, with a warning, when none has.</summary>
    public CursorIconBase GetPortraitIcon(string textureName)
    {
        foreach (Expression expression in expressions)
        {
            if (expression.portraitIcon.texture != null && expression.portraitIcon.texture.Name == textureName)
            {
                return expression.portraitIcon;
            }
        }

        if (portraitIcon.texture != null && portraitIcon.texture.Name == textureName)
        {
            return portraitIcon;
        }

        QMDebug.LogWarning("Cannot find expression with texture name '" + textureName + "' on character '" +
            SceneObject.Name + "'", this);
        return portraitIcon;
    }

    public void SetSpeechVolume(float volume)
    {
        if (speechSound != null)
        {
            speechSound.SetVolume(volume);
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (speechAudioSource != null && (settings == null || settings.volumeControl != VolumeControl.AudioMixerGroups))
        {
            speechAudioSource.Volume = volume;
        }
    }

    /// <summary>The point above the character where its speech is placed.</summary>
    public Vector3 GetSpeechWorldPosition()
    {
        if (speechMenuPlacement != null)
        {
            return speechMenuPlacement.Position;
        }

        Vector3 position = Transform.Position;
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule != null)
        {
            float height = capsule.Height * Transform.LocalScale.Y;
            SpriteRenderer? sprite = spriteChild != null ? spriteChild.GetComponent<SpriteRenderer>() : null;
            if (sprite != null && spriteChild != null)
            {
                height *= spriteChild.LocalScale.Y;
            }

            return SceneSettings.IsTopDown() ? position + (Vector3.Forward * height) : position + (Vector3.Up * height);
        }

        Renderer? childRenderer = spriteChild != null ? spriteChild.GetComponent<Renderer>() : null;
        if (childRenderer != null)
        {
            return new Vector3(position.X, childRenderer.Bounds.Max.Y, position.Z);
        }

        return position;
    }

    /// <summary>The speech point in viewport terms with y measured down, as the game's scrolling camera sees it (or
    /// the main camera, without one or when asked); behind the camera it is pulled back on screen when
    /// <paramref name="keepWithinScreen"/>, else sent far off it.</summary>
    public Vector2 GetSpeechScreenPosition(bool keepWithinScreen)
    {
        Camera? scroll = renderBGSpeechOnMainCam ? null : Wrenna.Cameras.GetCamScroll();
        Camera? camera = scroll != null ? scroll : Camera.Main;
        if (camera == null)
        {
            return new Vector2(0.5f, 0.5f);
        }

        Vector3 viewport = camera.WorldToViewportPoint(GetSpeechWorldPosition());
        var result = new Vector2(viewport.X, 1f - viewport.Y);
        if (viewport.Z < 0f)
        {
            result.X = keepWithinScreen ? 0.5f - result.X : 5f;
        }

        return result;
    }
}

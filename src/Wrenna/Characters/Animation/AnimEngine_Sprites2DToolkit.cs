namespace QM;

/// <summary>Plays named sprite clips through the adapter of a separate 2D sprite toolkit, absent in this build.
/// </summary>
public class AnimEngine_Sprites2DToolkit : AnimEngine
{
    private const string Absent = "The 'tk2DIsPresent' preprocessor is not defined - check your Build Settings.";

    public override void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
    }

    public override void PlayIdle() => Play();

    public override void PlayWalk() => Play();

    public override void PlayRun() => Play();

    public override void PlayTalk() => Play();

    private void Play()
    {
        if (character != null)
        {
            QMDebug.Log(Absent, character);
        }
    }

    public override float ActionCharRenderRun(ActionCharRender action) => SpriteCharRenderRun(action);
}

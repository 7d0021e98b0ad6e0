/*
 * SignBook starts the pen's sound and sets startSign; EachFrame then fills the image until it is
 * complete and stops the sound. Enabling cancels a signing in progress and empties the image,
 * unless the local variable says that the book is signed.
 */
namespace Wrenna;

/// <summary>A signature in a book that writes itself in, with a scratching pen.</summary>
public sealed class Signature : Component
{
    public float signDur = 2f;

    public UIImage? imgSignature;
    public Sound? signSound;
    public bool startSign;
    public bool hasStarted;

    protected override void WhenStarted()
    {
        hasStarted = true;
        WhenEnabled();
    }

    protected override void WhenEnabled()
    {
        startSign = false;
        imgSignature = GetComponent<UIImage>();
        signSound = GetComponent<Sound>();
        // An enabling before WhenStarted leaves the image alone; WhenStarted sets hasStarted and
        // runs this method again.
        if (imgSignature != null && hasStarted && !LocalVariables.GetBooleanValue(SignedVariable()))
        {
            imgSignature.FillAmount = 0f;
        }
    }

    public void SignBook()
    {
        if (imgSignature != null && signSound != null)
        {
            startSign = true;
            signSound.Play();
        }
    }

    protected override void EachFrame()
    {
        if (!startSign || imgSignature == null)
        {
            return;
        }

        // With a signDur of 2 the fill grows by 0.5 a second and is full after two.
        imgSignature.FillAmount += Time.DeltaTime / signDur;
        if (imgSignature.FillAmount >= 1f)
        {
            startSign = false;
            signSound.Live()?.Stop();
        }
    }

    private int SignedVariable()
    {
        int id = LocalVariables.GetVarIDFromLabel("SignedBook?");
        if (id < 0)
        {
            Log.Warning("WARNING: The scene has no local variable \"SignedBook?\" for the signature.", this);
        }

        return id;
    }
}

namespace QM;

/// <summary>Who bobs the first-person camera as the player walks.</summary>
public enum FirstPersonHeadBobMethod
{
    BuiltIn = 0,
    CustomAnimation = 1,
    CustomScript = 2,
}

namespace QM;

/// <summary>Where a speaking character's mouth frames come from.</summary>
public enum LipSyncMode
{
    Off = 0,
    FromSpeechText = 1,
    ReadPamelaFile = 2,
    ReadSapiFile = 3,
    ReadPapagayoFile = 4,
    FaceFX = 5,
    Salsa2D = 6,
    RogoLipSync = 7,
}

/// <summary>What shows the mouth frames: the portrait, the character's own object, or both.</summary>
public enum LipSyncOutput
{
    Portrait = 0,
    PortraitAndGameObject = 1,
    GameObjectTexture = 2,
}

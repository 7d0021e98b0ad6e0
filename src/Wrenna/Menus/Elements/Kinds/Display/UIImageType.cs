namespace QM;

/// <summary>Which canvas component a graphic element links: an image or a raw image.</summary>
public enum UIImageType
{
    Image = 0,
    RawImage = 1,
}

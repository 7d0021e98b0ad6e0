namespace QM;

/// <summary>The record of RememberImage: the name of the image's sprite.</summary>
public class ImageData : RememberData
{
    public string ImageName = "";
}

/*
 * Saves the name of the sprite an image shows and looks the sprite up by that name on load. A null
 * or empty name clears the image, and an object without a live UIImage is left alone.
 */
namespace QM;

/// <summary>Remembers which sprite a UI image shows.</summary>
public class RememberImage : Remember
{
    public override string SaveData()
    {
        ImageData data = NewRecord<ImageData>();
        if (GetComponent<UIImage>().Live() is { Sprite: { } sprite })
        {
            data.ImageName = sprite.Name;
        }

        return Serializer.SaveScriptData<ImageData>(data);
    }

    public override void LoadData(string stringData, bool restoringSaveFile)
    {
        ImageData? data = LoadRecord<ImageData>(stringData);
        if (data != null && GetComponent<UIImage>().Live() is { } image)
        {
            image.Sprite = string.IsNullOrEmpty(data.ImageName) ? null : AssetLoader.RetrieveSprites(data.ImageName);
        }
    }
}

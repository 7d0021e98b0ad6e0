/*
 * Saves the name of a character's portrait texture and loads the texture by that name. Saving
 * finds the character through the object's ConstantID number, loading through the Char on the
 * object itself. A missing name leaves the current portrait in place.
 */
namespace QM;

/// <summary>Remembers which portrait a character shows.</summary>
public class RememberPortrait : Remember
{
    public override string SaveData()
    {
        PortraitData data = NewRecord<PortraitData>();
        ConstantID? own = GetComponent<ConstantID>();
        Char? character = own == null ? null : Serializer.returnComponent<Char>(own.constantID);
        if (character != null && character.portraitIcon.texture is { } texture)
        {
            data.PortraitImageName = texture.Name;
        }

        return Serializer.SaveScriptData<PortraitData>(data);
    }

    public override void LoadData(string stringData, bool restoringSaveFile)
    {
        PortraitData? data = LoadRecord<PortraitData>(stringData);
        if (data == null || string.IsNullOrEmpty(data.PortraitImageName) || GetComponent<Char>().Live() is not { } character)
        {
            return;
        }

        character.portraitIcon.texture = AssetLoader.RetrieveTextures(data.PortraitImageName) as Texture2D;
        // The icon's sprites and cache are cleared once the new texture is in place.
        character.portraitIcon.ClearSprites();
        character.portraitIcon.ClearCache();
    }
}

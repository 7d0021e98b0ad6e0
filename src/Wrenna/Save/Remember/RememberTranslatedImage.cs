/*
 * Saves a translated image as two parallel lists, language keys and sprite names, and on load
 * finds each sprite by name before handing both lists to the image.
 */
namespace QM;

/// <summary>Remembers which sprite a language-dependent image shows for each language.</summary>
public class RememberTranslatedImage : Remember
{
    public override string SaveData()
    {
        TranslatedImageData data = NewRecord<TranslatedImageData>();
        if (GetComponent<TranslatedImage>().Live() is { } image)
        {
            // Entries without a sprite are dropped before the split, so position i in Languages
            // still belongs to position i in Images.
            var kept = image.Translations.GetDictionaryData().Where(t => t.Value != null).ToList();
            data.Languages = [.. kept.Select(t => t.Key)];
            data.Images = [.. kept.Select(t => t.Value!.Name)];
        }

        return Serializer.SaveScriptData<TranslatedImageData>(data);
    }

    public override void LoadData(string stringData, bool restoringSaveFile)
    {
        TranslatedImageData? data = LoadRecord<TranslatedImageData>(stringData);
        if (data?.Languages == null || data.Images == null || GetComponent<TranslatedImage>().Live() is not { } image)
        {
            return;
        }

        image.Load(data.Languages, [.. data.Images.Select(AssetLoader.RetrieveSprites)]);
    }
}

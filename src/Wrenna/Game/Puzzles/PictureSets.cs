namespace Wrenna;

/// <summary>Hands a picture set to a translated image; a missing image or set changes nothing.</summary>
internal static class PictureSets
{
    public static void ShowSet(this TranslatedImage? image, TranslationImages? set)
    {
        if (image != null && set != null)
        {
            image.SetImage(set);
        }
    }
}

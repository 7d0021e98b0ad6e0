/*
 * Shows one picture, either through a linked UI image or painted directly. PreDisplay fetches the
 * current document texture or speech portrait into localTexture, and SetUIGraphic then hands the
 * matching picture to whichever UI component uiImageType selects. Display paints from the same
 * fields without fetching anew, so it depends on PreDisplay having run for documents and
 * portraits. An authored icon lives in graphic and needs no such fetch.
 */
namespace QM;

/// <summary>One picture: an authored icon, possibly animated, the current speaker's portrait, or the open
/// document's texture.</summary>
public sealed class MenuGraphic : MenuElement
{
    public UIImage? uiImage;
    public QM_GraphicType graphicType = QM_GraphicType.Normal;
    public CursorIconBase graphic = new();
    public UIRawImage? uiRawImage;
    public UIImageType uiImageType = UIImageType.Image;
    /// <summary>
    /// Last document texture or portrait fetched. For documents it also tells PreDisplay whether
    /// the sprite has to be rebuilt.
    /// </summary>
    public Texture2D? localTexture;
    public Sprite? sprite;
    public Speech? speech;
    public bool speechIsAnimating;
    /// <summary>
    /// Part of the portrait to paint, in fractions of the texture; the default covers all of it.
    /// </summary>
    public Rect speechRect = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Set once a speech has been assigned through SetSpeech, and stops UpdateSpeechLink from
    /// replacing it with the latest one.
    /// </summary>
    public bool isDuppingSpeech;

    public override void Declare()
    {
        base.Declare();
        uiImage = null;
        uiRawImage = null;
        graphicType = QM_GraphicType.Normal;
        graphic = new CursorIconBase();
        uiImageType = UIImageType.Image;
        numSlots = 1;
        isVisible = true;
        isClickable = false;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuGraphic();
        copy.Declare();
        copy.CopyGraphic(this, ignoreUnityUI);
        return copy;
    }

    /// <summary>
    /// The icon is copied into a new object, so that SetNormalGraphicTexture on one element does
    /// not alter the other. UI links are shared with the source unless ignoreUnityUI is set; the
    /// speech and fetched textures are left out.
    /// </summary>
    private void CopyGraphic(MenuGraphic source, bool ignoreUnityUI)
    {
        uiImage = ignoreUnityUI ? null : source.uiImage;
        uiRawImage = ignoreUnityUI ? null : source.uiRawImage;
        graphicType = source.graphicType;
        graphic = new CursorIconBase();
        graphic.Copy(source.graphic);
        uiImageType = source.uiImageType;
        Copy(source);
    }

    /// <summary>
    /// Links only the component that uiImageType names, so the type must be set before this runs.
    /// </summary>
    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        if (uiImageType == UIImageType.Image)
        {
            uiImage = LinkUIElement<UIImage>(canvas);
        }
        else
        {
            uiRawImage = LinkUIElement<UIRawImage>(canvas);
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override RectTransform? GetRectTransform(int slot) => uiImageType == UIImageType.Image
        ? uiImage == null ? null : uiImage.RectTransform
        : uiRawImage == null ? null : uiRawImage.RectTransform;

    public override void SetSpeech(Speech? speech)
    {
        this.speech = speech;
        isDuppingSpeech = true;
    }

    /// <summary>
    /// Drops just the painted texture. The speech stays set, and PreDisplay fetches its portrait
    /// again when it next runs.
    /// </summary>
    public override void ClearSpeech()
    {
        if (graphicType == QM_GraphicType.DialoguePortrait)
        {
            localTexture = null;
        }
    }

    /// <summary>
    /// Follows the dialogue's latest speech unless one was assigned. When there is no latest speech
    /// the previous one is kept, so its portrait remains.
    /// </summary>
    public void UpdateSpeechLink()
    {
        if (!isDuppingSpeech && ZovuDededoz.dialog?.GetLatestSpeech() is { } latest)
        {
            speech = latest;
        }
    }

    public void SetNormalGraphicTexture(Texture2D? texture)
    {
        if (graphicType == QM_GraphicType.Normal)
        {
            graphic.texture = texture;
            // The texture has changed, so frames cached from the old one must go.
            graphic.ClearCache();
        }
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        // Refreshes at once, so the menu does not open with the picture from its last showing.
        PreDisplay(0, Options.GetLanguage(), false);
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        switch (graphicType)
        {
            case QM_GraphicType.DocumentTexture:
                // A document may come without a picture: then nothing is shown.
                Texture2D? texture = Engine.IsRunning ? ZovuDededoz.runtimeDocuments?.activeDocument?.texture : null;
                // Works only when the texture differs from the last one, which avoids creating a
                // new sprite on each call. With no document open, the previous picture stays.
                if (Engine.IsRunning && ZovuDededoz.runtimeDocuments?.activeDocument != null && texture != localTexture)
                {
                    // The sprite covers the whole texture, with its pivot in the centre.
                    sprite = texture == null ? null
                        : Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
                    localTexture = texture;
                }

                break;
            case QM_GraphicType.DialoguePortrait:
                UpdateSpeechLink();
                if (speech != null)
                {
                    localTexture = speech.GetPortrait();
                    speechIsAnimating = speech.IsAnimating();
                }

                break;
        }

        SetUIGraphic();
    }

    /// <summary>
    /// A UIImage needs a sprite and a UIRawImage a texture, hence the two parallel branches. It
    /// does nothing if the selected component is not linked. A portrait without a speech leaves the
    /// component's current picture in place.
    /// </summary>
    private void SetUIGraphic()
    {
        if (uiImageType == UIImageType.Image && uiImage != null)
        {
            switch (graphicType)
            {
                case QM_GraphicType.DocumentTexture:
                    uiImage.Sprite = sprite;
                    break;
                case QM_GraphicType.DialoguePortrait:
                    if (speech != null)
                    {
                        uiImage.Sprite = speech.GetPortraitSprite();
                    }

                    break;
                default:
                    uiImage.Sprite = graphic.GetAnimatedSprite(true);
                    break;
            }

            UpdateUIElement(uiImage);
        }
        else if (uiImageType == UIImageType.RawImage && uiRawImage != null)
        {
            switch (graphicType)
            {
                case QM_GraphicType.DocumentTexture:
                    uiRawImage.Texture = localTexture;
                    break;
                case QM_GraphicType.DialoguePortrait:
                    if (speech != null)
                    {
                        uiRawImage.Texture = speech.GetPortrait();
                    }

                    break;
                default:
                    uiRawImage.Texture = graphic.GetAnimatedTexture(true);
                    break;
            }

            UpdateUIElement(uiRawImage);
        }
    }

    /// <summary>
    /// Portraits and documents without a texture match no case, so nothing is painted for them
    /// beyond what the base draws.
    /// </summary>
    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect r = ZoomRect(relativeRect, zoom);
        switch (graphicType)
        {
            case QM_GraphicType.Normal:
                graphic.DrawAsInteraction(r, true);
                break;
            case QM_GraphicType.DialoguePortrait when localTexture != null:
                if (speechIsAnimating && speech != null)
                {
                    // Turns fractions into pixels: on a 512 by 128 texture, a frame at X 0.25 with
                    // width 0.25 and full height becomes a part at 128, 0 of size 128 by 128.
                    speechRect = speech.GetAnimatedRect();
                    Paint.PicturePart(r, localTexture, new Rect(speechRect.X * localTexture.Width,
                        speechRect.Y * localTexture.Height, speechRect.Width * localTexture.Width,
                        speechRect.Height * localTexture.Height));
                }
                else
                {
                    Paint.Picture(r, localTexture);
                }

                break;
            case QM_GraphicType.DocumentTexture when localTexture != null:
                Paint.Picture(r, localTexture);
                break;
        }
    }

    /// <summary>
    /// Resets the icon before passing it on, so the linked component shows the icon's reset state.
    /// </summary>
    public override void RecalculateSize(MenuSource source)
    {
        graphic.Reset();
        SetUIGraphic();
        base.RecalculateSize(source);
    }

    /// <summary>
    /// Only an authored icon with a texture sets the size; for portraits and documents the size is
    /// left as it was.
    /// </summary>
    public override void AutoSize()
    {
        if (graphicType == QM_GraphicType.Normal && graphic.texture != null)
        {
            AutoSize(graphic.texture);
        }
    }
}

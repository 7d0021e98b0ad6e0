/*
 * Holds what a list-like element needs to draw one of its slots and receive input from it.
 * LinkUIElements must come first: it finds the button by its ID and takes the text, images and
 * normal colour from it. The setters and show or hide methods then work on those links and do
 * nothing where a link is missing. Listeners are remembered as they are added, so that linking
 * again replaces them instead of stacking them.
 */
namespace QM;

/// <summary>One slot of a list-like element on a canvas: its button, text and image.</summary>
public sealed class UISlot
{
    public UIButton? uiButton;
    public int uiButtonID;
    public Sprite? sprite;
    public UIText? uiText;
    public UIImage? uiImage;
    public UIRawImage? uiRawImage;
    public Color originalColour = Color.White;
    public Sprite? emptySprite;
    /// <summary>
    /// The last texture given to SetImage that was not null; it tells whether sprite can be reused.
    /// </summary>
    public Texture? cacheTexture;
    /// <summary>
    /// Kept because RemoveListener needs the same delegate that was added.
    /// </summary>
    private System.Action? clickListener;
    /// <summary>
    /// Keeps the trigger together with the entry, so the entry can be removed from where it was
    /// added even if uiButton has changed since.
    /// </summary>
    private (UIEventTrigger Trigger, UIEventTrigger.Entry Entry)? triggerEntry;

    /// <summary>Copies of the slots with the same linked IDs and sprites; the live links are made anew.</summary>
    public static UISlot[] CopyAll(UISlot[] slots) =>
        [.. slots.Select(s => new UISlot { uiButtonID = s.uiButtonID, sprite = s.sprite, emptySprite = s.emptySprite })];

    /// <summary>
    /// Loaded on first use and then kept; while the load yields null, each access tries again.
    /// </summary>
    public Sprite? EmptySprite => emptySprite ??= Resources.Load<Sprite>("EmptySlot");

    public void LinkUIElements(Canvas? canvas, LinkUIGraphic linkUIGraphic)
    {
        if (canvas == null)
        {
            uiButton = null;
            return;
        }

        uiButton = UILinks.FindUnder<UIButton>(canvas.SceneObject, uiButtonID);
        if (uiButton == null)
        {
            return;
        }

        uiText = uiButton.SceneObject.GetComponentInChildren<UIText>(true);
        uiRawImage = uiButton.SceneObject.GetComponentInChildren<UIRawImage>(true);
        // The first image at or below the button is used, or else the button's own target graphic,
        // which must be a UIImage to be accepted.
        if (linkUIGraphic == LinkUIGraphic.ImageComponent)
        {
            uiImage = uiButton.SceneObject.GetComponentInChildren<UIImage>(true);
        }
        else if (uiButton.TargetGraphic == null)
        {
            QMDebug.LogWarning("Cannot assign UI Image for " + uiButton.SceneObject.Name +
                               "'s target graphic because it has none.");
        }
        else if (uiButton.TargetGraphic is UIImage image)
        {
            uiImage = image;
        }
        else
        {
            QMDebug.LogWarning("Cannot assign UI Image for " + uiButton.SceneObject.Name + "'s target graphic as " +
                               uiButton.TargetGraphic + " is not an Image component.");
        }

        // Read at each link, so link before SetColour: a tint already applied would be stored as
        // the colour to restore.
        originalColour = uiButton.Colors.NormalColor;
    }

    public RectTransform? GetRectTransform() => uiButton == null ? null : uiButton.RectTransform;

    /// <summary>
    /// The plain image decides when there is one; the raw image counts only without it, and a slot
    /// with neither is not selectable.
    /// </summary>
    public bool IsSelectable() =>
        uiImage != null ? uiImage.RaycastTarget : uiRawImage != null && uiRawImage.RaycastTarget;

    public void SetText(string text)
    {
        if (uiText != null)
        {
            uiText.Text = text;
        }
    }

    /// <summary>
    /// A raw image takes the texture directly and ends the method. Otherwise the texture must be
    /// wrapped in a sprite for the plain image, and null shows the empty sprite.
    /// </summary>
    public void SetImage(Texture? texture)
    {
        if (uiRawImage != null)
        {
            if (uiRawImage.Texture != texture)
            {
                uiRawImage.Texture = texture;
            }

            return;
        }

        if (uiImage == null)
        {
            return;
        }

        if (texture == null)
        {
            sprite = EmptySprite;
        }
        else if (sprite == null || sprite == EmptySprite || texture != cacheTexture)
        {
            if (texture is Texture2D plain)
            {
                // The sprite covers the whole texture, with its pivot in the middle.
                sprite = Sprite.Create(plain, new Rect(0f, 0f, plain.Width, plain.Height), new Vector2(0.5f, 0.5f), 100f);
            }
            else
            {
                QMDebug.LogWarning("Cannot show texture " + texture.Name + " in UI Image " + uiImage.SceneObject.Name +
                                   " because it is not a 2D Texture. Use a UI RawImage component instead.");
            }
        }

        if (texture != null)
        {
            cacheTexture = texture;
        }

        uiImage.Sprite = sprite;
    }

    public void SetImageAsSprite(Sprite? newSprite)
    {
        if (uiImage == null)
        {
            return;
        }

        if (newSprite == null)
        {
            sprite = EmptySprite;
        }
        else if (sprite != newSprite)
        {
            sprite = newSprite;
        }

        uiImage.Sprite = sprite;
    }

    public void ShowUIElement(UIHideStyle hideStyle)
    {
        if (uiButton != null && hideStyle == UIHideStyle.DisableObject && !uiButton.SceneObject.ActiveSelf)
        {
            uiButton.SceneObject.SetActive(true);
        }
    }

    public void HideUIElement(UIHideStyle hideStyle)
    {
        if (uiButton == null)
        {
            return;
        }

        if (hideStyle == UIHideStyle.DisableObject)
        {
            if (uiButton.SceneObject.ActiveSelf)
            {
                uiButton.SceneObject.SetActive(false);
            }
        }
        else
        {
            // The button object stays active with this style; only its text and picture are
            // emptied.
            SetText("");
            SetImage(null);
        }
    }

    /// <summary>Wires the slot's button to its element; linking again replaces what an earlier link added.</summary>
    public void AddClickHandler(Menu menu, MenuElement element, int slot)
    {
        if (uiButton == null)
        {
            return;
        }

        // One relay per button object is reused, and Setup overwrites its target, so a right click
        // is not processed twice after linking again.
        UISlotClick relay = uiButton.SceneObject.GetComponent<UISlotClick>().Live() ??
                            uiButton.SceneObject.AddComponent<UISlotClick>();
        relay.Setup(menu, element, slot);
    }

    /// <summary>Adds the left-click listener of a slot, replacing the one an earlier link added.</summary>
    public void SetClickListener(System.Action listener)
    {
        if (uiButton == null)
        {
            return;
        }

        if (clickListener != null)
        {
            uiButton.OnClick.RemoveListener(clickListener);
        }

        clickListener = listener;
        uiButton.OnClick.AddListener(listener);
    }

    /// <summary>Adds a pointer-down or pointer-enter listener, replacing the one an earlier link added.</summary>
    public void SetTriggerListener(UIPointerState pointerState, System.Action listener) =>
        SetTriggerListener(pointerState, _ => listener());

    /// <summary>Adds a pointer-down or pointer-enter listener that reads the event, replacing the one an earlier
    /// link added.</summary>
    public void SetTriggerListener(UIPointerState pointerState, System.Action<BaseEventData> listener)
    {
        // Comes before the button check, so a slot that has lost its button still drops its old
        // listener.
        if (triggerEntry is { } old)
        {
            old.Trigger.Triggers.Remove(old.Entry);
            triggerEntry = null;
        }

        if (uiButton == null)
        {
            return;
        }

        UIEventTrigger trigger = uiButton.SceneObject.GetComponent<UIEventTrigger>().Live() ??
                                 uiButton.SceneObject.AddComponent<UIEventTrigger>();
        var entry = new UIEventTrigger.Entry
        {
            EventId = pointerState == UIPointerState.PointerDown ? UIEventType.PointerDown : UIEventType.PointerEnter,
        };
        entry.Callback.AddListener(data => listener(data));
        trigger.Triggers.Add(entry);
        triggerEntry = (trigger, entry);
    }

    public void SetColour(Color colour)
    {
        if (uiButton != null)
        {
            // The whole block is read, changed and assigned back, so the colours of the other
            // button states are kept.
            ColorBlock colours = uiButton.Colors;
            colours.NormalColor = colour;
            uiButton.Colors = colours;
        }
    }

    public void RestoreColour() => SetColour(originalColour);
}

/*
 * Stores a prefixed, cleaned string and sizes the text's rect from the screen's aspect ratio.
 * Assigning Text cleans the value and, for right-aligned texts, measures the width again. With
 * AspectAlign set, the component also measures on enabling and at each aspect change, until it is
 * disabled.
 */
namespace Wrenna;

/// <summary>A text with a prefix, which cleans what it is given and fits its width to the screen.</summary>
public partial class VOText : UIText
{
    private string stored = "";

    public string Prefix = "";
    public bool AspectAlign;
    public bool AlignRight;
    public float Padding = 8f;

    public override string Text
    {
        get => stored;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                if (string.IsNullOrEmpty(stored))
                {
                    return;
                }

                stored = "";
            }
            else
            {
                string cleaned = value;
                if (cleaned.Contains('&', StringComparison.Ordinal))
                {
                    // A marked text drops everything up to its first space.
                    int space = cleaned.IndexOf(' ', StringComparison.Ordinal);
                    // Without a space the marked text is kept whole; "&a1 Hello" becomes "Hello".
                    if (space >= 0)
                    {
                        cleaned = cleaned[(space + 1)..];
                    }
                }

                // Prefix is read only here, so changing it later leaves the stored text as it was.
                stored = Prefix + cleaned.Replace("\\\"", "\"", StringComparison.Ordinal);
            }

            if (AlignRight)
            {
                OnAspectChanged();
            }
        }
    }

    public int CalculateLengthOfMessage(string message)
    {
        // Sums the advances of the raw message, without Prefix or cleaning; an empty message gives
        // 0.
        Font font = Font ?? Font.Default;
        int length = 0;
        foreach (char c in message)
        {
            length += font.GetAdvance(c, FontSize, FontStyle);
        }

        return length;
    }

    public void OnAspectChanged()
    {
        float aspect = CustomCamera2D.GetAspectRatio(true);
        PixelPerfectCamera? pixel = ZovuDededoz.mainCamera is { } main ? main.GetComponent<PixelPerfectCamera>() : null;
        float refX = pixel == null ? CustomCamera2D.NativeResX : pixel.RefResolutionX;
        float refY = pixel == null ? CustomCamera2D.NativeResY : pixel.RefResolutionY;
        RectTransform rect = RectTransform;
        float x = rect.LocalPosition.X;
        float width;
        if (AlignRight)
        {
            // With aspect 16/9, a 428 by 240 reference and x = 400, room is 426.7 - 28 - 21.4 =
            // 377.3; a preferred width of 100 then wins.
            float room = (aspect * refY) - (428f - x) - (0.05f * refX);
            float preferred = PreferredWidth;
            width = preferred > 0f && preferred < room ? preferred : room;
        }
        else
        {
            width = (aspect * refY) - x - Padding;
        }

        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (AspectAlign)
        {
            CustomCamera2D.OnAspectChanged += OnAspectChanged;
            OnAspectChanged();
        }
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // AspectAlign must keep its value while enabled, or the handler added in WhenEnabled is
        // not removed.
        if (AspectAlign)
        {
            CustomCamera2D.OnAspectChanged -= OnAspectChanged;
        }
    }
}

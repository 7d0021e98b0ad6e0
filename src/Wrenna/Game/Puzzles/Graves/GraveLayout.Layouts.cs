/*
 * Fits the grave view to the screen size and language. UpdateBigUI picks the big or the normal
 * template, ApplyTemplate copies its sketches, rects, button sprites and fonts onto the live view,
 * and ApplyLanguageLayout then overwrites some of the copied places, so it has to run second.
 * GraveNotesBySafe and ResetPosGraveNotes move the notes and digits beside the safe's pad and
 * back, reckoning from graveNotesOrgPos and digitParentOrgPos.
 */
using System.Globalization;

namespace Wrenna;

// The two layout variants of the view, the per-language digit layouts, and the notes beside the safe's pad.
public sealed partial class GraveLayout
{
    private static readonly Vector2 ChineseDateSize = new(59f, 13f);

    /// <summary>
    /// Sixteen places, four rows of four, filled row by row: Date1 takes (46, -55), Date4 (120,
    /// -55) and Date5 (46, -66).
    /// </summary>
    private static Vector2[] ChineseDateOffsets =>
    [
        .. new[] { -55f, -66f, -95f, -106f }.SelectMany(y => new[] { 46f, -45f, 51f, 120f }.Select(x => new Vector2(x, y))),
    ];

    /// <summary>
    /// Each Offsets entry places the first digit of a group of three; ElementSize and Spacing place
    /// the other two. UpdateBigUI treats Chinese as big on any screen, so its Regular entry holds
    /// no values.
    /// </summary>
    private static Dictionary<string, LanguageLayout> DefaultLayouts() => new()
    {
        ["German"] = new LanguageLayout
        {
            Regular = new Layout
            {
                Offsets = [new(-46f, -25f), new(-96f, -54f), new(21f, -54f)],
                ElementSize = new(11f, 9f),
                Spacing = -1,
            },
            Big = new Layout
            {
                Offsets = [new(-61f, -20.5f), new(-129f, -62f), new(36f, -62f)],
                ElementSize = new(18f, 15f),
                Spacing = 0,
            },
        },
        ["Chinese"] = new LanguageLayout
        {
            Regular = new Layout(),
            Big = new Layout
            {
                Offsets = [new(-55f, -23f), new(-123.5f, -63f), new(41f, -63f)],
                ElementSize = new(15f, 13f),
                Spacing = 1,
            },
        },
    };

    /// <summary>Takes the normal or the big layout, as the screen and language ask.</summary>
    public void UpdateBigUI()
    {
        Menu? menu = GraveMenu;
        if (menu == null || menu.runtimeCanvas == null)
        {
            return;
        }

        string language = Options.GetLanguageName();
        bool big = Utility.IsDevicePhoneSize || language == "Chinese";
        // Both the marked root and a GraveLayout below it are needed; without them the view stays
        // as it is.
        if (Template(menu.runtimeCanvas, big).Live() is { } root && root.GetComponentInChildren<GraveLayout>(true).Live() is { } template)
        {
            ApplyTemplate(root, template);
            ApplyLanguageLayout(menu, language, big);
        }

        // Copying the template's rects moves the notes, so with the safe's pad open they must be
        // shifted again.
        if (PlayerMenus.IsMenuEnabled("SafeNumPad"))
        {
            GraveNotesBySafe();
        }
    }

    public void GraveNotesBySafe()
    {
        if (graveSpotParent == null)
        {
            return;
        }

        if (Utility.IsDevicePhoneSize)
        {
            graveSpotParent.LocalPosition = new Vector3(-75f, (graveSpotParent.Rect.Height / 2f) - 3f, 0f);
            SetNotesFill(0.5f);
        }
        else
        {
            // Added to the home position, not to the current one, so that repeated calls don't
            // push the notes further.
            graveSpotParent.LocalPosition = graveNotesOrgPos + new Vector3(40f, 35f, 0f);
        }

        if (digitsParent != null)
        {
            // On a phone the digits keep their home distance from the notes: with homes at (5, 30)
            // and (0, 10) they stay 5 right of and 20 above the notes wherever those go.
            digitsParent.LocalPosition = Utility.IsDevicePhoneSize
                ? graveSpotParent.LocalPosition + (digitParentOrgPos - graveNotesOrgPos)
                : digitParentOrgPos + new Vector3(40f, 35f, 0f);
        }
    }

    public void ResetPosGraveNotes()
    {
        if (graveSpotParent == null)
        {
            return;
        }

        // The phone's own place applies only at SolvedStage; at other stages the notes go home as
        // on larger screens.
        if (Utility.IsDevicePhoneSize && puzzlesSolved == SolvedStage)
        {
            graveSpotParent.LocalPosition = new Vector3(0f, (graveSpotParent.Rect.Height / 2f) - 4f, 0f);
            if (digitsParent != null)
            {
                digitsParent.LocalPosition = graveSpotParent.LocalPosition + (digitParentOrgPos - graveNotesOrgPos);
            }

            // Shows the whole picture again after GraveNotesBySafe cut it to half.
            SetNotesFill(1f);
        }
        else
        {
            graveSpotParent.LocalPosition = graveNotesOrgPos;
            if (digitsParent != null)
            {
                digitsParent.LocalPosition = digitParentOrgPos;
            }
        }
    }

    private void SetNotesFill(float amount)
    {
        if (graveSpotParent != null && graveSpotParent.GetComponent<TranslatedImage>().Live() is { } notes &&
            notes.GetComponent<UIImage>().Live() is { } image)
        {
            // Filled images fill horizontally; from the right, only the right half shows.
            image.Type = Stagio.UIImageType.Filled;
            image.FillOrigin = UIFillOrigin.Right;
            image.FillAmount = amount;
        }
    }

    // The last variable set below the canvas whose "BigUIEnabled" matches marks the template's root.
    private static SceneObject? Template(Canvas canvas, bool big)
    {
        // Inactive objects are searched too; null means that no set carries a matching flag.
        SceneObject? found = null;
        foreach (Variables variables in canvas.SceneObject.GetComponentsInChildren<Variables>(true))
        {
            if (variables.GetVariable("BigUIEnabled") is { } flag && flag.BooleanValue == big)
            {
                found = variables.SceneObject;
            }
        }

        return found;
    }

    private void ApplyTemplate(SceneObject root, GraveLayout template)
    {
        CrossHighlighted = template.CrossHighlighted;
        DatesUnderlined = template.DatesUnderlined;
        CodeUnderlined = template.CodeUnderlined;
        // Reads the sets taken over just above, so they must be assigned first; a stage other than
        // 1, 2 or SolvedStage shows the template's own pictures.
        graveLayoutSketch.ShowSet(puzzlesSolved switch
        {
            SolvedStage => CodeUnderlined,
            2 => DatesUnderlined,
            1 => CrossHighlighted,
            _ => template.GetComponent<TranslatedImage>().Live()?.Translations,
        });

        // The live view below this object's parent has the same hierarchy as the template below its root.
        if (Transform.Parent.Live() is { } parent)
        {
            RectTransform[] own = parent.SceneObject.GetComponentsInChildren<RectTransform>(true);
            RectTransform[] copied = root.GetComponentsInChildren<RectTransform>(true);
            // Pairs the rects by their place in the two lists, so a child added to one hierarchy
            // alone could give later rects the wrong partner; the smaller length only prevents an
            // overrun.
            for (int i = 0; i < Math.Min(own.Length, copied.Length); i++)
            {
                CopyRect(copied[i], own[i]);
            }
        }

        TakeHomePositions(template);
    }

    private static void CopyRect(RectTransform from, RectTransform to)
    {
        // Pivot, size and anchors go first, since the anchored position is measured from them.
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalPosition = from.LocalPosition;
        if (from.GetComponent<CustomButton>().Live() is { } fromButton && to.GetComponent<CustomButton>().Live() is { } toButton)
        {
            toButton.Transition = fromButton.Transition;
            toButton.SpriteState = fromButton.SpriteState;
            // Sprites are copied only between buttons; other images keep theirs.
            if (from.GetComponent<UIImage>().Live() is { } fromImage && to.GetComponent<UIImage>().Live() is { } toImage)
            {
                toImage.Sprite = fromImage.Sprite;
            }
        }

        if (from.GetComponent<UIText>().Live() is { } fromText && to.GetComponent<UIText>().Live() is { } toText)
        {
            toText.Font = fromText.Font;
        }
    }

    private void ApplyLanguageLayout(Menu menu, string language, bool big)
    {
        // A language without an entry keeps the digit places just copied from the template.
        if (languageLayouts.TryGetValue(language, out LanguageLayout? layouts))
        {
            Layout layout = big ? layouts.Big : layouts.Regular;
            var step = new Vector2(layout.ElementSize.X + layout.Spacing, 0f);
            foreach (MenuElement element in menu.elements)
            {
                if ((element as MenuButton)?.uiButton.Live() is { } button && DigitNumber(element.title) is { } k &&
                    (k - 1) / 3 < layout.Offsets.Length && button.GetComponent<RectTransform>().Live() is { } rect)
                {
                    // Three digits to a group: in German's regular layout Digit5 is in group 1 at
                    // place 1, so its x is -96 + (11 - 1) = -86 and its y is -54.
                    rect.AnchoredPosition = layout.Offsets[(k - 1) / 3] + (step * ((k - 1) % 3));
                    rect.SizeDelta = layout.ElementSize;
                }
            }
        }

        if (language != "Chinese")
        {
            return;
        }

        foreach (MenuElement element in menu.elements)
        {
            if ((element as MenuLabel)?.uiText.Live() is { } text && element.title.Contains("Poem", StringComparison.Ordinal))
            {
                text.GetComponent<LanguageFontSwitcher>().Live()?.UpdateLanguage();
            }
            else if ((element as MenuToggle)?.uiToggle.Live() is { } toggle && element.title.StartsWith("Date", StringComparison.Ordinal) &&
                     element.title.Length <= 6 &&
                     int.TryParse(element.title.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int n) &&
                     n is >= 1 and <= 16 && toggle.GetComponent<RectTransform>().Live() is { } rect)
            {
                // Date1 to Date16 get here; the length limit and the digits-only parse keep out
                // titles such as Date+5 or DateLabel.
                rect.AnchoredPosition = ChineseDateOffsets[n - 1];
                rect.SizeDelta = ChineseDateSize;
            }
        }
    }

    /// <summary>
    /// Gives 1 to 9 for Digit1 to Digit9 and null for other titles, such as Digit0 or Digit10, so
    /// the group index (k - 1) / 3 stays within 0 to 2.
    /// </summary>
    private static int? DigitNumber(string title) =>
        title.Length == 6 && title.StartsWith("Digit", StringComparison.Ordinal) && title[5] is >= '1' and <= '9'
            ? title[5] - '0'
            : null;
}

/*
 * Holds one icon's picture, works out which frame of its sheet to show, and draws it. frameIndex
 * is the shared animation clock: GetAnimatedRect() moves it on and wraps or stops it, and Draw and
 * DrawAsInteraction set it before they fetch the cut frame from GetAnimatedTexture. Cut frames and
 * sprites are cached by frame number alone, so ClearCache must follow a change to the picture or
 * the grid. Reset must follow a change to the grid too, to measure the frames again.
 */
namespace QM;

/// <summary>One icon graphic, still or animated from a sprite sheet read row by row from its top left.</summary>
public class CursorIconBase
{
    public Texture2D? texture;
    public bool isAnimated;
    public int numFrames = 1;
    public int numRows = 1;
    public int numCols = 1;
    public float size = 0.015f;
    public float animSpeed = 4f;
    public bool endAnimOnLastFrame;
    public bool skipFirstFrameWhenLooping;
    public Vector2 clickOffset;
    public List<float> frameSpeeds = [];
    public bool alwaysAnimate;
    public string uniqueIdentifier = "";

    /// <summary>
    /// The whole part is the frame shown, counted from 0, and the fraction is the progress towards
    /// the next: 2.7 shows frame 2.
    /// </summary>
    public float frameIndex;
    /// <summary>
    /// A negative size means that Reset has not measured the sheet yet; both GetAnimatedRect
    /// overloads test for this and call it first.
    /// </summary>
    public float frameWidth = -1f;
    public float frameHeight = -1f;
    public Rect firstFrameRect;

    private Dictionary<int, Sprite> sprites = [];
    private Dictionary<int, Texture2D> textures = [];
    private Sprite? wholeSprite;
    private Texture2D? texture2D;

    /// <summary>Columns and rows count as at least one, so an unset sheet neither divides by zero nor loops.</summary>
    private int Cols => Math.Max(1, numCols);

    private int Rows => Math.Max(1, numRows);

    /// <summary>
    /// Copies the settings but not the running state: the animation is rewound and frames cut from
    /// the former picture are dropped. uniqueIdentifier keeps its value until the next animation
    /// step.
    /// </summary>
    public void Copy(CursorIconBase other)
    {
        texture = other.texture;
        isAnimated = other.isAnimated;
        numFrames = other.numFrames;
        numRows = other.numRows;
        numCols = other.numCols;
        size = other.size;
        animSpeed = other.animSpeed;
        endAnimOnLastFrame = other.endAnimOnLastFrame;
        skipFirstFrameWhenLooping = other.skipFirstFrameWhenLooping;
        clickOffset = other.clickOffset;
        frameSpeeds = [.. other.frameSpeeds];
        alwaysAnimate = other.alwaysAnimate;
        Reset();
        ClearCache();
    }

    /// <summary>
    /// Rewinds to frame 0 and measures one frame as a fraction of the sheet. An animated icon
    /// without frames gets the warning instead, and its index and sizes stay as they were.
    /// </summary>
    public void Reset()
    {
        if (isAnimated && numFrames < 1)
        {
            QMDebug.LogWarning("Cannot have an animated cursor with less than one frame!");
        }
        else
        {
            frameIndex = 0f;
            frameWidth = 1f / Cols;
            frameHeight = 1f / Rows;
        }

        if (animSpeed < 0f)
        {
            animSpeed = 0f;
        }

        // The sizes are still negative if only the warning branch has run, so the grid supplies
        // them here. With 4 columns and 2 rows the first frame is (0, 0.5, 0.25, 0.5), because y
        // runs upwards and the top row starts at 0.5.
        float width = frameWidth < 0f ? 1f / Cols : frameWidth;
        float height = frameHeight < 0f ? 1f / Rows : frameHeight;
        firstFrameRect = new Rect(0f, 1f - height, width, height);
    }

    /// <summary>The drawn texture's frame, advancing by this frame's time, in sheet fractions with y up.</summary>
    public Rect GetAnimatedRect()
    {
        if (frameWidth < 0f || frameHeight < 0f)
        {
            Reset();
        }

        if (frameIndex < 0f)
        {
            frameIndex = 0f;
        }

        if (frameIndex < numFrames && (!endAnimOnLastFrame || frameIndex < numFrames - 1))
        {
            // A frame time of about zero counts as 0.02 seconds, so the icon keeps moving while
            // game time stands still. With animSpeed 4, a frame speed of 1 and 0.1 seconds a call,
            // the index grows by 0.4 and reaches frame 1 on the third call.
            float delta = Mathf.Approximately(Time.DeltaTime, 0f) ? 0.02f : Time.DeltaTime;
            frameIndex += FrameSpeed((int)frameIndex) * delta * animSpeed;
        }

        // One long step can pass the end: with 4 frames, 2.8 plus 1.6 gives 4.4. The index then
        // becomes 3 if the animation ends there; otherwise the loop restarts and the excess is
        // dropped.
        if (frameIndex >= numFrames)
        {
            if (endAnimOnLastFrame)
            {
                frameIndex = Math.Max(0, numFrames - 1);
            }
            else
            {
                frameIndex = skipFirstFrameWhenLooping && numFrames > 1 ? 1f : 0f;
            }
        }

        // Column and row come from the corrected index, so the rectangle always lies on the sheet.
        return RectOfFrame((int)frameIndex, record: true);
    }

    /// <summary>The rectangle of a fixed frame.</summary>
    public Rect GetAnimatedRect(int frame)
    {
        if (frameWidth < 0f || frameHeight < 0f)
        {
            Reset();
        }

        return RectOfFrame(frame, record: false);
    }

    /// <summary>Draws the icon centred on a screen point (pixels, y up) and returns the texture drawn.</summary>
    public Texture? Draw(Vector2 centre, bool canAnimate = true)
    {
        if (texture == null)
        {
            return null;
        }

        Rect rect = DrawRect(centre);
        if (!isAnimated || numFrames <= 0)
        {
            Paint.Picture(rect, texture, FitMode.Fit);
            return texture;
        }

        if (!canAnimate && !alwaysAnimate)
        {
            frameIndex = 0f;
        }
        else
        {
            if (skipFirstFrameWhenLooping && frameIndex < 1f)
            {
                frameIndex = 1f;
            }

            // Called for its effect on frameIndex; the rectangle is not used, and
            // GetAnimatedTexture below reads the new index.
            GetAnimatedRect();
        }

        Texture2D? frame = GetAnimatedTexture(canAnimate);
        if (frame != null)
        {
            Paint.Picture(rect, frame);
        }

        return frame;
    }

    /// <summary>Draws as an interaction icon: an animated one shows its first frame while inactive.</summary>
    public void DrawAsInteraction(Rect rect, bool isActive)
    {
        if (texture == null)
        {
            return;
        }

        if (!isAnimated || numFrames <= 0)
        {
            Paint.Picture(rect, texture);
            return;
        }

        if (isActive)
        {
            GetAnimatedRect();
        }
        else
        {
            frameIndex = 0f;
        }

        Paint.Picture(rect, GetAnimatedTexture(isActive));
    }

    /// <summary>The current frame cut out of the sheet, cached per frame.</summary>
    public Texture2D? GetAnimatedTexture(bool canAnimate = true)
    {
        if (texture == null)
        {
            return null;
        }

        if (!isAnimated)
        {
            return texture;
        }

        int frame = canAnimate ? (int)frameIndex : 0;
        if (textures.TryGetValue(frame, out Texture2D? cached))
        {
            return cached;
        }

        Texture2D sheet = Texture2D();
        if (!sheet.IsReadable)
        {
            QMDebug.LogWarning("Cannot read texture '" + texture.Name + "' - it may need to be set to type " +
                "'Advanced' and have 'Read/Write Enabled' checked.");
            return null;
        }

        Rect rect = GetAnimatedRect(frame);
        // Fractions become whole pixels by truncation: with 3 columns, a sheet 100 pixels wide
        // gives frames 33 wide at x 0, 33 and 66. The limits below ask for at least one pixel and
        // then stop the cut at the sheet's edge.
        int x = (int)(rect.X * sheet.Width);
        int y = (int)(rect.Y * sheet.Height);
        int w = Math.Max(1, (int)(rect.Width * sheet.Width));
        int h = Math.Max(1, (int)(rect.Height * sheet.Height));
        w = Math.Min(w, sheet.Width - x);
        h = Math.Min(h, sheet.Height - y);
        if (w <= 0 || h <= 0)
        {
            return null;
        }

        var cut = new Texture2D(w, h) { Name = texture.Name + "_" + frame };
        cut.SetPixels(sheet.GetPixels(x, y, w, h));
        cut.Apply();
        textures[frame] = cut;
        return cut;
    }

    /// <summary>The sheet as a readable texture.</summary>
    public Texture2D Texture2D() => texture2D ??= texture!;

    public string GetName() => uniqueIdentifier;

    public Sprite? GetSprite()
    {
        if (texture == null)
        {
            return null;
        }

        return wholeSprite ??= Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height),
            new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Reads frameIndex without moving it, so a caller that shows sprites must step the animation
    /// through GetAnimatedRect().
    /// </summary>
    public Sprite? GetAnimatedSprite(bool isActive) =>
        isAnimated && isActive ? GetAnimatedSprite((int)frameIndex) : GetAnimatedSprite(0);

    public Sprite? GetAnimatedSprite(int frame)
    {
        if (texture == null)
        {
            return null;
        }

        if (!isAnimated)
        {
            return GetSprite();
        }

        if (sprites.TryGetValue(frame, out Sprite? cached))
        {
            return cached;
        }

        Rect r = GetAnimatedRect(frame);
        var pixels = new Rect(r.X * texture.Width, r.Y * texture.Height, r.Width * texture.Width,
            r.Height * texture.Height);
        Sprite sprite = Sprite.Create(texture, pixels, new Vector2(0.5f, 0.5f));
        sprite.Name = texture.Name + "_0" + frame;
        sprites[frame] = sprite;
        return sprite;
    }

    /// <summary>Makes the frame speeds exactly one per frame, new ones at 1.</summary>
    public void SyncFrameSpeeds()
    {
        // A negative frame count is treated as none. With 3 frames, [2] becomes [2, 1, 1], and a
        // list of five loses its last two.
        int count = Math.Max(0, numFrames);
        if (frameSpeeds.Count > count)
        {
            frameSpeeds.RemoveRange(count, frameSpeeds.Count - count);
        }

        while (frameSpeeds.Count < count)
        {
            frameSpeeds.Add(1f);
        }
    }

    public void ClearSprites()
    {
        sprites = [];
        wholeSprite = null;
    }

    /// <summary>Forgets the frames cut from the picture, after it changed.</summary>
    public void ClearCache()
    {
        ClearSprites();
        textures = [];
        texture2D = null;
    }

    /// <summary>
    /// A frame without a speed of its own runs at 1, so the list may be empty or shorter than the
    /// animation.
    /// </summary>
    private float FrameSpeed(int frame) => frame >= 0 && frame < frameSpeeds.Count ? frameSpeeds[frame] : 1f;

    /// <summary>
    /// Finds the frame's cell in the grid and turns it into sheet fractions. With 4 columns and 2
    /// rows, frame 5 is column 2 of row 2, which gives (0.25, 0, 0.25, 0.5).
    /// </summary>
    private Rect RectOfFrame(int frame, bool record)
    {
        frame = Math.Max(0, frame);
        int column = (frame % Cols) + 1;
        int row = (frame / Cols) + 1;
        // A frame past the grid keeps its column but is held on the last row: frame 9 of that grid
        // lands on the cell of frame 5.
        if (row > Rows)
        {
            row = Rows;
        }

        if (record)
        {
            uniqueIdentifier = (texture != null ? texture.Name : "") + column + row;
        }

        float width = 1f / Cols;
        float height = 1f / Rows;
        return new Rect(width * (column - 1), height * (Rows - row), width, height);
    }

    private Rect DrawRect(Vector2 centre)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // With hardware rendering the size is the picture's own pixel width as a share of the
        // screen: 32 pixels on a screen 1920 wide give about 0.017.
        float drawnSize = cursors != null && cursors.cursorRendering == CursorRendering.Hardware && texture != null
            ? texture.Width / (float)Screen.Width
            : size;
        Rect rect = DevIver.GUIBox(centre, drawnSize);
        // clickOffset counts in icon widths and heights, so 0.5 shifts the box by half its size,
        // however large it is drawn.
        rect.X -= clickOffset.X * rect.Width;
        rect.Y += clickOffset.Y * rect.Height;
        return rect;
    }
}

namespace Wrenna;

/// <summary>A background strip that scrolls along its own x and jumps back by its width less 4 pixels to loop.</summary>
public class SpriteScroll : Component
{
    public float spriteSpeed;
    public SpriteRenderer? spriteR;
    public Sprite? sprite;
    public float threshold;
    public float spritePos;

    protected override void WhenCreated()
    {
        spriteR = GetComponent<SpriteRenderer>();
        sprite = spriteR == null ? null : spriteR.Sprite;
        if (sprite != null)
        {
            threshold = (4f - sprite.Texture.Width) / sprite.PixelsPerUnit;
        }

        spritePos = Transform.LocalPosition.X;
    }

    protected override void EachFrame()
    {
        Transform.Translate(new Vector3(spriteSpeed * Time.DeltaTime, 0f, 0f), Space.Self);
        spritePos = Transform.LocalPosition.X;
        if (spritePos <= 0f)
        {
            Transform.Translate(new Vector3(-threshold, 0f, 0f), Space.Self);
        }
    }
}

namespace Wrenna;

/// <summary>
/// One rock of a rock fall: each drop places it at random above its start and spins it; when it touches the player in
/// normal play, or the escalator surface, it stops, plays its impact and fades out. A hit on the player bounces the
/// rock and runs a cutscene that receives the rock.
/// </summary>
public class FallingRock : Component
{
    /// <summary>The layer of what a rock can hit.</summary>
    public const string TargetLayer = "FallingRockTarget";

    // The overlap test is cheap but need not run on every physics step.
    private const int PhysicsStepsPerHitTest = 3;
    private const float FadeOutSeconds = 0.2f;
    private const float SpinSeconds = 3f;

    public static CapsuleCollider2D? playerCollider;
    public static ContactFilter2D ContactFilter;

    public Sprite?[] lSprites = [];
    public AnimationClip?[] lAnimClips = [];
    public float[] lCollisionRadii = [];
    public float MinXOffset = -1f;

    /// <summary>The upper bound of the random horizontal offset, despite its name.</summary>
    public float MaxYOffset = 1f;
    public float YSpawn = 6.5f;
    public Cutscene? OnPlayerImpact;
    public Cutscene? OnOtherImpact;
    public PolygonCollider2D? escalatorCollider;
    public SceneObject? objImpact;
    public AnimationClip? escImpactAnim;
    public AnimationClip? playerImpactAnim;
    public AudioClip?[] lImpactAudioClips = [];
    public float ImpactMoveY = 2f;
    public float ImpactMoveSpeed = 0.3f;
    public CircleCollider2D? CircleCollider;
    public Moveable? Moveable;

    public int iRand;
    public Collider2D[] CollideResults = new Collider2D[2];
    public int PhysicsTickCounter;

    private SpriteAnimation? impactAnimation;
    private Sound? impactSound;
    private AudioSource? impactSource;
    private SpriteRenderer? spriteRenderer;
    private SpriteAnimation? spriteAnimation;
    private SpriteFader? spriteFader;

    protected override void WhenEnabled()
    {
        Player? player = ZovuDededoz.player;
        playerCollider = player == null ? null : player.GetComponent<CapsuleCollider2D>();
        ContactFilter = ContactFilter2D.ForLayers(LayerMask.GetMask(TargetLayer));
        if (spriteRenderer != null)
        {
            return;
        }

        if (objImpact != null)
        {
            impactAnimation = objImpact.GetComponent<SpriteAnimation>();
            impactSound = objImpact.GetComponent<Sound>();
            impactSource = objImpact.GetComponent<AudioSource>();
        }

        spriteRenderer = GetComponent<SpriteRenderer>();
        spriteAnimation = GetComponent<SpriteAnimation>();
        spriteFader = GetComponent<SpriteFader>();
    }

    /// <summary>Drops the rock again: at random above its start, with a new picture, spinning.</summary>
    public void TurnOn()
    {
        if (objImpact != null)
        {
            objImpact.SetActive(false);
        }

        Enabled = true;
        Vector3 position = Transform.Position;
        Transform.Position = new Vector3(position.X + Rng.Range(MinXOffset, MaxYOffset), YSpawn, position.Z);

        // The last impact faded the rock out; a new drop shows it again.
        if (spriteFader != null)
        {
            spriteFader.EndFade();
            spriteFader.SetAlpha(1f);
        }

        if (spriteRenderer != null && lSprites.Length > 0)
        {
            iRand = Rng.Range(0, lSprites.Length);
            Sprite? sprite = lSprites[iRand];
            if (sprite != null)
            {
                spriteAnimation.Live()?.Stop();
                if (spriteAnimation != null)
                {
                    spriteAnimation.ShowSprite(sprite);
                }
                else
                {
                    spriteRenderer.Sprite = sprite;
                }

                if (CircleCollider != null)
                {
                    if (iRand < lCollisionRadii.Length)
                    {
                        CircleCollider.Radius = lCollisionRadii[iRand];
                    }

                    CircleCollider.Enabled = true;
                }
            }
        }

        if (Moveable != null)
        {
            // A move is given by where it ends: this turn and the bounce below are relative to where the rock is.
            int degrees = Rng.Range(-360, 360);
            Moveable.Move(Transform.LocalEulerAngles + new Vector3(0f, 0f, degrees), MoveMethod.Linear, false,
                SpinSeconds, TransformType.Rotate, true, null, true);
        }
    }

    protected override void PhysicsStep()
    {
        PhysicsTickCounter++;
        if (PhysicsTickCounter % PhysicsStepsPerHitTest != 0 || CircleCollider == null)
        {
            return;
        }

        int found = CircleCollider.OverlapCollider(ContactFilter, CollideResults);
        if (found == 0)
        {
            return;
        }

        bool touchesPlayer = false;
        bool touchesEscalator = false;
        for (int i = 0; i < found; i++)
        {
            touchesPlayer |= playerCollider != null && CollideResults[i] == playerCollider;
            touchesEscalator |= escalatorCollider != null && CollideResults[i] == escalatorCollider;
        }

        // During a cutscene the rock passes through the player.
        bool playerHit = touchesPlayer && ZovuDededoz.stateHandler is { gameState: GameState.Normal };
        if (!playerHit && !touchesEscalator)
        {
            return;
        }

        CircleCollider.Enabled = false;
        HandleImpact(playerHit);
    }

    public void HandleImpact(bool playerHit)
    {
        Enabled = false;
        if (Moveable != null)
        {
            Moveable.StopMoving();
            Transform.Rotation = Quaternion.Identity;
            if (objImpact != null)
            {
                objImpact.SetActive(true);
            }

            impactAnimation.Live()?.Play(playerHit ? playerImpactAnim : escImpactAnim, 1f);
            PlayImpactSound();
            if (playerHit)
            {
                Moveable.Move(Transform.Position + new Vector3(0f, ImpactMoveY, 0f), MoveMethod.Linear, true, ImpactMoveSpeed,
                    TransformType.Translate, false, null, true);
            }

            spriteFader.Live()?.Fade(FadeType.fadeOut, FadeOutSeconds);
            if (iRand >= 0 && iRand < lAnimClips.Length)
            {
                spriteAnimation.Live()?.Play(lAnimClips[iRand], 1f);
            }
        }

        if (playerHit && OnPlayerImpact != null && OnPlayerImpact.parameters.Count > 0)
        {
            OnPlayerImpact.parameters[0].SetValue(SceneObject);
            OnPlayerImpact.Interact();
        }
    }

    private void PlayImpactSound()
    {
        if (impactSound == null || lImpactAudioClips.Length == 0)
        {
            return;
        }

        impactSound.Play(lImpactAudioClips[Rng.Range(0, lImpactAudioClips.Length)], false, 0);
        if (impactSource != null)
        {
            impactSource.Pitch = Rng.Range(0.5f, 1.5f);
        }
    }
}

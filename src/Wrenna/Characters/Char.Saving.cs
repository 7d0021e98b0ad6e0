namespace QM;

// What the player's and the NPCs' saved records share: animation names, sounds, sorting, locks and head targets.
public abstract partial class Char
{
    /// <summary>The animation names as the record keeps them; null for engines that keep none.</summary>
    private protected (string? Idle, string Walk, string Talk, string Run)? SavedAnimations()
    {
        switch (animationEngine)
        {
            case AnimationEngine.Sprites2DToolkit:
            case AnimationEngine.SpritesStagio:
                return (idleAnimSprite, walkAnimSprite, talkAnimSprite, runAnimSprite);
            case AnimationEngine.Kinetra:
                // The idle name is left as the record has it.
                return (null, moveSpeedParameter, talkParameter, turnParameter);
            case AnimationEngine.Legacy:
                return (AssetLoader.GetAssetInstanceID(idleAnim), AssetLoader.GetAssetInstanceID(walkAnim),
                    AssetLoader.GetAssetInstanceID(talkAnim), AssetLoader.GetAssetInstanceID(runAnim));
            default:
                return null;
        }
    }

    private protected void RestoreAnimations(string idle, string walk, string talk, string run)
    {
        switch (animationEngine)
        {
            case AnimationEngine.Sprites2DToolkit:
            case AnimationEngine.SpritesStagio:
                idleAnimSprite = idle;
                walkAnimSprite = walk;
                talkAnimSprite = talk;
                runAnimSprite = run;
                break;
            case AnimationEngine.Legacy:
                idleAnim = AssetLoader.RetrieveAsset(idleAnim, idle);
                walkAnim = AssetLoader.RetrieveAsset(walkAnim, walk);
                talkAnim = AssetLoader.RetrieveAsset(talkAnim, talk);
                runAnim = AssetLoader.RetrieveAsset(runAnim, run);
                break;
            case AnimationEngine.Kinetra:
                moveSpeedParameter = walk;
                talkParameter = talk;
                turnParameter = run;
                break;
        }
    }

    private protected void RestoreSounds(string walk, string run)
    {
        walkSound = AssetLoader.RetrieveAsset(walkSound, walk);
        runSound = AssetLoader.RetrieveAsset(runSound, run);
    }

    /// <summary>A custom state is kept only when the animator's own state is saved too.</summary>
    private protected bool IsInSavedCustomState()
    {
        if (charState != CharState.Custom)
        {
            return false;
        }

        Component? current = GetAnimator();
        return current != null && current.GetComponent<RememberAnimator>() != null;
    }

    /// <summary>The sorting-map follower of the sprite child, else of the root.</summary>
    private protected FollowSortingMap? OwnSortingFollower()
    {
        FollowSortingMap? follower = spriteChild != null ? spriteChild.GetComponent<FollowSortingMap>() : null;
        if (follower == null)
        {
            follower = GetComponent<FollowSortingMap>();
        }

        return follower == null ? null : follower;
    }

    /// <summary>The renderer whose sorting the record keeps: the sprite child's, else the root's.</summary>
    private protected Renderer? SortingRenderer()
    {
        Renderer? renderer = spriteChild != null ? spriteChild.GetComponent<Renderer>() : null;
        if (renderer == null)
        {
            renderer = GetComponent<Renderer>();
        }

        return renderer == null ? null : renderer;
    }

    /// <summary>The direction as it faces, not as it is drawn: a mirrored suffix would load facing the other way.
    /// </summary>
    private protected string SavedSpriteDirection() => GetSpriteDirectionSuffix(true);

    /// <summary>The locks with the direction, scale and sorting they keep, for a save record; the sorting is
    /// written only when there is a renderer to read it from.</summary>
    private protected void SaveRenderLocks(out bool direction, out string suffix, out bool scale, out float savedScale,
        out bool sorting, ref int order, ref string layer)
    {
        direction = lockDirection;
        scale = lockScale;
        FollowSortingMap? follower = OwnSortingFollower();
        sorting = follower != null && follower.lockSorting;
        suffix = SavedSpriteDirection();
        savedScale = spriteScale;
        if (SortingRenderer().Live() is { } renderer)
        {
            order = renderer.SortingOrder;
            layer = renderer.SortingLayerName;
        }
    }

    /// <summary>Restores the locks and, where locked, the direction, scale and sorting.</summary>
    private protected void RestoreRenderLocks(bool direction, string suffix, bool scale, float savedScale,
        bool sorting, int order, string layer)
    {
        lockDirection = direction;
        lockScale = scale;
        FollowSortingMap? follower = OwnSortingFollower();
        if (follower != null)
        {
            follower.SetOriginalOffsets();
            follower.lockSorting = sorting;
        }
        else
        {
            ReleaseSorting();
        }

        if (direction)
        {
            spriteDirection = suffix;
            UpdateFrameFlipping();
        }

        if (scale)
        {
            spriteScale = savedScale;
        }

        if (sorting && SortingRenderer().Live() is { } renderer)
        {
            renderer.SortingOrder = order;
            renderer.SortingLayerName = layer;
        }
    }

    /// <summary>A manual head target as (marked, constant ID, offset); a target without an ID is marked but warns.
    /// </summary>
    private protected (bool IsTurning, int ID, Vector3 Offset) SavedHeadTarget(string warningPrefix)
    {
        if (headFacing != HeadFacing.Manual || headTurnTarget == null)
        {
            return (false, 0, Vector3.Zero);
        }

        int id = ConstantIDOf(headTurnTarget.SceneObject);
        if (id == 0)
        {
            QMDebug.LogWarning(warningPrefix + headTurnTarget.SceneObject.Name +
                ", was not saved because it has no Constant ID", this);
        }

        return (true, id, headTurnTargetOffset);
    }

    private protected void RestoreHeadTarget(bool isTurning, int id, Vector3 offset)
    {
        ConstantID? target = isTurning ? Serializer.returnConstantID(id) : null;
        if (target != null)
        {
            SetHeadTurnTarget(target.Transform, offset, true, HeadFacing.Manual);
        }
        else
        {
            ClearHeadTurnTarget(true);
        }
    }

    /// <summary>The first follower's follow flag and, when it keeps its own map, that map's constant ID.</summary>
    private protected (bool Follows, int MapID) SavedSortingMap(string warningPrefix)
    {
        FollowSortingMap? follower = GetComponentInChildren<FollowSortingMap>(true);
        if (follower == null)
        {
            return (false, 0);
        }

        SortingMap? map = follower.GetSortingMap();
        if (follower.followSortingMap || map == null)
        {
            return (follower.followSortingMap, 0);
        }

        int id = ConstantIDOf(map.SceneObject);
        if (id == 0)
        {
            QMDebug.LogWarning(warningPrefix + map.SceneObject.Name +
                ", was not saved because it has no Constant ID", this);
        }

        return (false, id);
    }

    /// <summary>Every follower takes the scene's map when following, else the saved one.</summary>
    /// <param name="sceneMapWhenMissing">When the saved map is gone: the scene's map (true) or none.</param>
    private protected void RestoreSortingMaps(bool follows, int mapID, bool sceneMapWhenMissing)
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        SortingMap? sceneMap = scene != null ? scene.sortingMap : null;
        SortingMap? saved = follows ? null : Serializer.returnComponent<SortingMap>(mapID);
        foreach (FollowSortingMap follower in GetComponentsInChildren<FollowSortingMap>(true))
        {
            follower.followSortingMap = follows;
            if (follows || (saved == null && sceneMapWhenMissing))
            {
                follower.SetSortingMap(sceneMap);
            }
            else
            {
                follower.SetSortingMap(saved);
            }
        }
    }

    /// <summary>The constant ID of an object, 0 without one; the callers give their own warnings.</summary>
    private protected static int ConstantIDOf(SceneObject sceneObject)
    {
        ConstantID? id = sceneObject.GetComponent<ConstantID>();
        return id == null ? 0 : id.constantID;
    }
}

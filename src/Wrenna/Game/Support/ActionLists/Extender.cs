namespace Wrenna;

/// <summary>
/// The steps of scripted cutscenes: say a line, walk, place a character. The integer forms take the pixel
/// coordinates in which such scenes are written.
/// </summary>
public static class Extender
{
    /// <summary>Says a line and waits until it is spoken; a skip ends it at once.</summary>
    public static IEnumerable<RoutineWait> GSay(this Char character, string text)
    {
        if (!ExtendedScript.bSkipping)
        {
            ZovuDededoz.dialog?.StartDialog(character, text, false, -1, false, false);
        }

        while (character.isTalking && !ExtendedScript.bSkipping)
        {
            yield return RoutineWait.EndOfFrame;
        }

        if (ExtendedScript.bSkipping)
        {
            var speech = new ActionSpeech { speaker = character, runtimeSpeaker = character };
            speech.Skip();
        }
    }

    /// <summary>Starts a walk and returns at once; the no-block flag changes nothing.</summary>
    public static void Walk(this Char character, float x, float y, bool noBlock)
    {
        _ = noBlock;
        character.MoveToPoint(new Vector3(x, y, 0f), false, true);
    }

    public static void Walk(this Char character, int x, int y, bool noBlock) =>
        character.Walk(Utility.ConvertScriptCoordX(x), Utility.ConvertScriptCoordY(y), noBlock);

    /// <summary>Walks and waits until arrived; a skip puts the character where the walk would have ended.</summary>
    public static IEnumerable<RoutineWait> Walk(this Char character, float x, float y)
    {
        var target = new Vector3(x, y, 0f);
        character.MoveToPoint(target, false, true);
        while (IsWalking(character) && !ExtendedScript.bSkipping)
        {
            yield return RoutineWait.EndOfFrame;
        }

        if (ExtendedScript.bSkipping)
        {
            EndWalkAtOnce(character, target);
        }
    }

    public static IEnumerable<RoutineWait> Walk(this Char character, int x, int y)
    {
        float worldX = Utility.ConvertScriptCoordX(x);
        float worldY = Utility.ConvertScriptCoordY(y);
        foreach (RoutineWait wait in character.Walk(worldX, worldY))
        {
            yield return wait;
        }
    }

    public static void SetPosition(this Char character, float x, float y) =>
        character.Teleport(new Vector3(x, y, 0f), false);

    public static void SetPosition(this Char character, int x, int y) =>
        character.SetPosition(Utility.ConvertScriptCoordX(x), Utility.ConvertScriptCoordY(y));

    private static bool IsWalking(Char character) =>
        character.charState is CharState.Move or CharState.Decelerate || character.IsMovingAlongPath();

    private static void EndWalkAtOnce(Char character, Vector3 target)
    {
        character.EndPath();
        if (character is NPC npc)
        {
            npc.StopFollowing();
        }

        if (SceneSettings.ActInScreenSpace())
        {
            target = DevIver.GetScreenNavMesh(target);
        }

        Vector3[] path = [target];
        NavigationManager? navigation = ZovuDededoz.navigationManager;
        if (navigation != null && navigation.navigationEngine != null)
        {
            path = navigation.navigationEngine.GetPointsArray(character.Transform.Position, target, character);
            NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
            if (mesh != null)
            {
                navigation.navigationEngine.ResetHoles(mesh);
            }
        }

        // An empty path has no last point: the walk's own target stands in for it.
        Vector3 end = path.Length > 0 ? path[^1] : target;
        Vector3 from = path.Length > 1 ? path[^2] : character.Transform.Position;
        Vector3 direction = end - from;
        if (direction != Vector3.Zero)
        {
            // A 2D character turns in the ground plane, so a picture-plane direction is laid into it first.
            character.SetLookDirection(SceneSettings.ActInScreenSpace() ? CharLook.Ground(direction) : direction, true);
        }

        character.Teleport(end, false);
    }
}

/*
 * Swaps the texture of a character's speech portrait in one step. AssignValues must run first,
 * because Run acts on the character resolved there and does nothing when that is null.
 */
namespace QM;

/// <summary>Changes the portrait a character shows beside its speech.</summary>
public class ActionCharPortrait : Action
{
    public int constantID;
    public int parameterID = -1;
    public Char? _char;
    public Char? runtimeChar;
    public bool isPlayer;
    public Texture2D? newPortraitGraphic;

    public ActionCharPortrait()
    {
        category = ActionCategory.Character;
        title = "Switch Portrait";
        description = "Changes the 'speaking' graphic used by Characters. To save this change in a Saved Game, " +
            "make sure the Character has a Remember NPC script attached to it.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeChar = ActionKit.ResolveChar(this, parameters, isPlayer, parameterID, constantID, _char);

    public override float Run()
    {
        if (runtimeChar != null)
        {
            runtimeChar.portraitIcon.texture = newPortraitGraphic;
            // The texture is assigned first and the icon's sprites and cache are cleared after it,
            // so that nothing built from the earlier graphic stays in use.
            runtimeChar.portraitIcon.ClearSprites();
            runtimeChar.portraitIcon.ClearCache();
        }

        return 0f;
    }

    public static ActionCharPortrait CreateNew(Char characterToUpdate, Texture2D newPortraitGraphic) =>
        new() { _char = characterToUpdate, newPortraitGraphic = newPortraitGraphic };
}

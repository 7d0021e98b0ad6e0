/*
 * Puts an object in a character's hand and then sets its local rotation. AssignValues picks the
 * character and the object, making a copy if the object is inactive, and Run hands over the copy
 * in preference to the source. Everything happens in one Run, with no waiting.
 */
namespace QM;

/// <summary>Puts an object in a character's hand.</summary>
public class ActionCharHold : Action
{
    public int _charID;
    public Char? _char;
    public Char? runtimeChar;
    public bool isPlayer;
    public int objectToHoldID;
    public int objectToHoldParameterID = -1;
    public SceneObject? objectToHold;
    public SceneObject? loadedObject;
    public Hand hand = Hand.Left;
    public Vector3 localEulerAngles;
    public int localEulerAnglesParameterID = -1;
    public bool rotate90;

    public ActionCharHold()
    {
        category = ActionCategory.Character;
        title = "Hold object";
        description = "Parents a GameObject to a Character's hand Transform, as chosen in the Character's " +
            "inspector. The local transforms of the GameObject will be cleared.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeChar = isPlayer ? ZovuDededoz.player : AssignFile(_charID, _char);

        // A copy made for an earlier run is not the one to hold now.
        loadedObject = null;
        // The result overwrites the configured field, so it is also the fallback passed in on the
        // next call.
        objectToHold = AssignFile(parameters, objectToHoldParameterID, objectToHoldID, objectToHold);
        // An inactive object serves as a template: a copy is held, under the same name. An active
        // object is held itself.
        if (objectToHold != null && !objectToHold.ActiveInHierarchy)
        {
            loadedObject = StagioObject.Instantiate(objectToHold);
            loadedObject.Name = objectToHold.Name;
        }

        // Turns the flag into the angles (0, 0, 90) once, replacing any angles set before, then
        // clears it so that later calls keep their values. This comes before the parameter lookup,
        // which therefore has the final say.
        if (rotate90)
        {
            localEulerAngles = new Vector3(0f, 0f, 90f);
            rotate90 = false;
        }

        localEulerAngles = AssignVector3(parameters, localEulerAnglesParameterID, localEulerAngles);
    }

    public override float Run()
    {
        if (runtimeChar == null)
        {
            LogWarning("Could not create animation engine!");
            return 0f;
        }

        SceneObject? held = loadedObject != null ? loadedObject : objectToHold;
        // The tests run in order, so HoldObject is called only once the engine allows holding, and
        // the rotation is set only if HoldObject succeeds.
        if (held != null && runtimeChar.GetAnimEngine() is { } engine && engine.ActionCharHoldPossible() &&
            runtimeChar.HoldObject(held, hand))
        {
            held.Transform.LocalEulerAngles = localEulerAngles;
        }

        return 0f;
    }

    public static ActionCharHold CreateNew(Char characterToUpdate, SceneObject objectToHold, Hand handToUse,
        Vector3 localRotationAngles = default) => new()
        {
            _char = characterToUpdate,
            objectToHold = objectToHold,
            hand = handToUse,
            localEulerAngles = localRotationAngles,
        };
}

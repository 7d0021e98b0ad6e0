/*
 * Applies up to four separate render changes to one character, each with its own RenderLock.
 * AssignValues first resolves the character, the sorting values and the sorting map. Run then
 * handles sorting itself and hands the whole action to the character's animation engine, which can
 * read the scale, direction and sorting map settings from it. The static creators all build on the
 * private Sorting helper, and the sprite versions add their extra settings through WithSprites.
 */
namespace QM;

/// <summary>Locks or releases how a character is drawn: its sorting, scale, direction and sorting map.</summary>
public class ActionCharRender : Action
{
    public int constantID;
    public int parameterID = -1;
    public Char? _char;
    public Char? runtimeChar;
    public bool isPlayer;
    /// <summary>
    /// The lock decides whether sorting is touched at all, and mapType then picks which of
    /// sortingLayer and sortingOrder is used.
    /// </summary>
    public RenderLock renderLock_sorting;
    public SortingMapType mapType;
    public int sortingOrder;
    public int sortingOrderParameterID = -1;
    public string sortingLayer = "";
    public int sortingLayerParameterID = -1;
    public RenderLock renderLock_scale;
    public int scale = 100;
    public RenderLock renderLock_direction;
    public CharDirection direction;
    public RenderLock renderLock_sortingMap;
    public SortingMap? sortingMap;
    public int sortingMapConstantID;
    public int sortingMapParameterID = -1;
    /// <summary>
    /// Filled by AssignValues from sortingMap, its constant ID or a parameter, so it is null until
    /// then.
    /// </summary>
    public SortingMap? runtimeSortingMap;

    public ActionCharRender()
    {
        category = ActionCategory.Character;
        title = "Change rendering";
        description = "Overrides a Character's scale, sorting order, sprite direction or Sorting Map. This is " +
            "intended mainly for 2D games.";
    }

    public SortingMap? RuntimeSortingMap => runtimeSortingMap;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeChar = ActionKit.ResolveChar(this, parameters, isPlayer, parameterID, constantID, _char);
        // The resolved order and layer are written back over the authored fields, so Run and the
        // animation engine read the final values from the same place.
        sortingOrder = AssignInteger(parameters, sortingOrderParameterID, sortingOrder);
        sortingLayer = AssignString(parameters, sortingLayerParameterID, sortingLayer);
        runtimeSortingMap = AssignFile(parameters, sortingMapParameterID, sortingMapConstantID, sortingMap);
    }

    public override float Run()
    {
        if (runtimeChar == null)
        {
            return 0f;
        }

        // NoChange matches neither branch, so the character's sorting stays as it is.
        if (renderLock_sorting == RenderLock.Release)
        {
            runtimeChar.ReleaseSorting();
        }
        else if (renderLock_sorting == RenderLock.Set)
        {
            // The overload of SetSorting follows the argument's type: a string sets the layer, an
            // int sets the order. With mapType OrderInLayer and sortingOrder 5, the call is
            // SetSorting(5) and sortingLayer is ignored.
            if (mapType == SortingMapType.SortingLayer)
            {
                runtimeChar.SetSorting(sortingLayer);
            }
            else
            {
                runtimeChar.SetSorting(sortingOrder);
            }
        }

        // The engine is called whatever the locks say, so it has to check renderLock_scale,
        // renderLock_direction and renderLock_sortingMap itself. A character without an engine
        // gets only the sorting change.
        if (runtimeChar.GetAnimEngine() is { } engine)
        {
            engine.ActionCharRenderRun(this);
        }

        return 0f;
    }

    /// <summary>
    /// The type of the third argument selects the overload: an int here leads to OrderInLayer,
    /// while a string in the next one leads to SortingLayer.
    /// </summary>
    public static ActionCharRender CreateNew_Kinetra(Char characterToAffect, RenderLock sortingLock,
        int newSortingOrder, RenderLock scaleLock, int newScale) =>
        Sorting(characterToAffect, sortingLock, scaleLock, newScale, SortingMapType.OrderInLayer, newSortingOrder, "");

    public static ActionCharRender CreateNew_Kinetra(Char characterToAffect, RenderLock sortingLock,
        string newSortingLayer, RenderLock scaleLock, int newScale) =>
        Sorting(characterToAffect, sortingLock, scaleLock, newScale, SortingMapType.SortingLayer, 0, newSortingLayer);

    public static ActionCharRender CreateNew_Sprites(Char characterToAffect, RenderLock sortingLock,
        int newSortingOrder, RenderLock scaleLock, int newScale, RenderLock directionLock,
        CharDirection newDirection, RenderLock sortingMapLock, SortingMap? newSortingMap) =>
        WithSprites(CreateNew_Kinetra(characterToAffect, sortingLock, newSortingOrder, scaleLock, newScale),
            directionLock, newDirection, sortingMapLock, newSortingMap);

    public static ActionCharRender CreateNew_Sprites(Char characterToAffect, RenderLock sortingLock,
        string newSortingLayer, RenderLock scaleLock, int newScale, RenderLock directionLock,
        CharDirection newDirection, RenderLock sortingMapLock, SortingMap? newSortingMap) =>
        WithSprites(CreateNew_Kinetra(characterToAffect, sortingLock, newSortingLayer, scaleLock, newScale),
            directionLock, newDirection, sortingMapLock, newSortingMap);

    private static ActionCharRender Sorting(Char character, RenderLock sortingLock, RenderLock scaleLock,
        int newScale, SortingMapType type, int order, string layer) => new()
        {
            _char = character,
            renderLock_sorting = sortingLock,
            mapType = type,
            sortingOrder = order,
            sortingLayer = layer,
            renderLock_scale = scaleLock,
            scale = newScale,
        };

    /// <summary>
    /// Changes and returns the action it is given rather than a copy, which is fine for the
    /// creators because they pass one they have just made.
    /// </summary>
    private static ActionCharRender WithSprites(ActionCharRender action, RenderLock directionLock,
        CharDirection newDirection, RenderLock sortingMapLock, SortingMap? newSortingMap)
    {
        action.renderLock_direction = directionLock;
        action.direction = newDirection;
        action.renderLock_sortingMap = sortingMapLock;
        action.sortingMap = newSortingMap;
        return action;
    }
}

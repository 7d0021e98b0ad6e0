namespace QM;

/// <summary>Which image of a UI slot shows the slot's picture.</summary>
public enum LinkUIGraphic
{
    ImageComponent = 0,
    ButtonTargetGraphic = 1,
}

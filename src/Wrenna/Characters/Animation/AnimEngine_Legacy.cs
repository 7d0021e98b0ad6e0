namespace QM;

/// <summary>Drives the older clip-based animation component with the character's own clips.</summary>
// TODO: a thin adapter until the engine's clip player lands: it keeps the slot contracts and animates nothing.
public class AnimEngine_Legacy : AnimEngine
{
    public override bool ActionCharHoldPossible() => true;
}

namespace Stagio;

/// <summary>Which notice a contact sends: the phase and whether it is a trigger's.</summary>
internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}

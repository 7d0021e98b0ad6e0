namespace QM;

/// <summary>The list that a hotspot interaction runs.</summary>
public class Interaction : ActionList
{
}

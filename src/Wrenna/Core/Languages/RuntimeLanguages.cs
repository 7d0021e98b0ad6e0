namespace QM;

/// <summary>The run-time translations: the language list and every line's translations.</summary>
public sealed partial class RuntimeLanguages : Component
{
    public void OnAwake()
    {
    }
}

namespace QM;

/// <summary>Whether "Visibility" shows or hides its object.</summary>
public enum VisState
{
    Visible = 0,
    Invisible = 1,
}

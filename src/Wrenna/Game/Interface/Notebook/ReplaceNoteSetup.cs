namespace Wrenna;

/// <summary>Lets the note-edit sequence erase a replaced row before writing the new text: it empties "NewText" and
/// later puts it back.</summary>
public sealed class ReplaceNoteSetup : Component
{
    public Variables? Variables;
    public string storedAdd = "";

    // Authored beside the notebook menu's variables, it reads those unless told otherwise.
    protected override void WhenCreated()
    {
        if (Variables == null)
        {
            Variables = GetComponent<Variables>();
        }
    }

    public void SetupRemove()
    {
        if (Variables.Live()?.GetVariable("NewText") is { } newText)
        {
            storedAdd = newText.TextValue;
            newText.TextValue = "";
        }
    }

    public void SetupAdd()
    {
        if (Variables.Live()?.GetVariable("NewText") is { } newText)
        {
            newText.TextValue = storedAdd;
        }
    }
}

namespace QM;

/// <summary>How the player may choose an arrow of a prompt.</summary>
public enum ArrowPromptType
{
    KeyOnly = 0,
    ClickOnly = 1,
    KeyAndClick = 2,
}

namespace QM;

/// <summary>A text that script sets under an ID, shown wherever a text holds "[token:" ID "]".</summary>
public struct CustomToken
{
    public int ID;
    public string replacementText;

    public CustomToken(int id, string? replacementText)
    {
        ID = id;
        this.replacementText = replacementText ?? "";
    }

    public readonly string GetSafeReplacementText() => DevIver.PrepareStringForSaving(replacementText ?? "");

    public void SetSafeReplacementText(string text) => replacementText = DevIver.PrepareStringForLoading(text);
}

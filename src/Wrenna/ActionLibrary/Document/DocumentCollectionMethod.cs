namespace QM;

/// <summary>What <see cref="ActionDocumentCollection"/> does to the player's documents.</summary>
public enum DocumentCollectionMethod
{
    Add = 0,
    Remove = 1,
    Clear = 2,
}

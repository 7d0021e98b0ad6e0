namespace QM;

/// <summary>Where a transform kind takes its vector from.</summary>
public enum SetVectorMethod
{
    EnteredHere = 0,
    FromVector3Variable = 1,
}

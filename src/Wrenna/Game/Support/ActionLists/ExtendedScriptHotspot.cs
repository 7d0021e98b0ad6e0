namespace Wrenna;

/// <summary>A scripted cutscene that sits under the hotspot it belongs to.</summary>
public class ExtendedScriptHotspot : ExtendedScript
{
    public Hotspot? hOwner;

    protected override void WhenStarted() => hOwner = GetComponentInParent<Hotspot>();
}

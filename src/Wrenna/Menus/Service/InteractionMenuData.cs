namespace QM;

/// <summary>What an interaction menu is being opened for, handed to its opening routine.</summary>
public sealed record InteractionMenuData(Menu menuFor, Hotspot? hotspotFor, InvItem? itemFor);

namespace Wrenna;

/// <summary>A menu toggle that acts as a hotspot and accepts inventory items.</summary>
public sealed class ToggleInvHandler : InvHandlerBase<CustomToggle>;

namespace Wrenna;

/// <summary>A menu button that acts as a hotspot and accepts inventory items.</summary>
public sealed class ButtonInvHandler : InvHandlerBase<CustomButton>;

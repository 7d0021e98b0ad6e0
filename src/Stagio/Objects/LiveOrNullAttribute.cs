namespace Stagio;

/// <summary>
/// Marks a method or property that hands out a live scene object or component, or a real null, never one that has
/// been destroyed; so <c>?.</c> and <c>??</c> on what it returns mean what they say.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class LiveOrNullAttribute : Attribute;

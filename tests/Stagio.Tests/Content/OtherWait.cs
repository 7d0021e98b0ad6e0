namespace Stagio.Tests.Content.Other;

/// <summary>A second kind named like <see cref="Content.Wait"/>, so that the short name is ambiguous.</summary>
public sealed class Wait : Step
{
}

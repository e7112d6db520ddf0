namespace Debugging;

/// <summary>Marks a debug option that the home screen's console leaves out.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class NeedsLevelAttribute : Attribute;

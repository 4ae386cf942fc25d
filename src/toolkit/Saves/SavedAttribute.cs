namespace Verdance.Toolkit;

/// <summary>
/// Puts a non-public field of a saved record into its saved form. Public fields are saved without it; properties never are.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

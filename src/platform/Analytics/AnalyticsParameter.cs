namespace Verdance.Platform.Analytics;

/// <summary>One typed parameter of an analytics event: an integer, a floating number or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Integer = null, double? Floating = null, string? Text = null);
